/*
 * Shows modal popups by string id and closes them from the top of a stack. Show takes the id's
 * instance from its pool, building it on first use, opens it, pushes it and parents it to a
 * blocker placed last under this node. CloseTop pops the newest and animates it out; only when
 * that tween ends do popup and blocker go back to their pools. The stack and the blocker map
 * therefore cover open popups only, while one still animating out is in neither the stack nor its
 * pool.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// The frame's layer of modal popups: a stack of pooled popups, one instance per id, each over a pooled blocker
/// that dims what lies under it.
/// </summary>
public sealed class PopupLayer : Component
{
    // Where a sliding popup waits, above the screen.
    const float SlideOffset = 2000;

    /// <summary>
    /// A missing key means the id was never built; an empty queue means its single instance is open
    /// or still animating out.
    /// </summary>
    readonly Dictionary<string, Queue<UIPopup>> _popupPools = [];
    readonly Queue<UIPopupParent> _blockersPool = new();
    readonly Stack<UIPopup> _popupStack = new();
    /// <summary>
    /// Holds an entry from Show until CloseTop, which reads it before removing it.
    /// </summary>
    readonly Dictionary<UIPopup, UIPopupParent> blockers = [];
    readonly Dictionary<UIPopup, string> popupIds = [];
    Node? _poolParent;
    int _uiLayer;

    public required UIPopupTable _popupTable { get; init; }

    /// <summary>Makes one blocker under the given parent.</summary>
    public required Func<Node, UIPopupParent> BlockerTemplate { get; init; }

    public int OpenCount => _popupStack.Count;

    protected override void Awake()
    {
        _poolParent = Node.AddChild("Pool");
        _poolParent.SetActive(false);
    }

    protected override void Start() => _uiLayer = Node.Layer;

    /// <summary>
    /// Returns null both for an id the table lacks and for one whose instance is not back in its
    /// queue, so callers must handle null.
    /// </summary>
    public UIPopup? Show(string id, UIProperties? properties)
    {
        if (!_popupPools.TryGetValue(id, out var queue))
        {
            var template = _popupTable.Find(id);
            if (template is null)
            {
                World.Log.Error("No popup with id " + id + " was found from UIPopupLayer.");
                return null;
            }
            queue = new Queue<UIPopup>();
            _popupPools[id] = queue;
            var made = template.Build(_poolParent!);
            made.Node.SetActive(false);
            SetLayer(made.Node, _uiLayer);
            popupIds[made] = id;
            queue.Enqueue(made);
        }
        if (!queue.TryDequeue(out var popup))
        {
            // Each id has one instance; it is still open or on its way out.
            World.Log.Warning("Popup " + id + " is already open.");
            return null;
        }
        popup.Node.SetActive(true);
        popup.Open(properties);
        _popupStack.Push(popup);

        var blocker = TakeBlocker();
        blockers[popup] = blocker;
        blocker.Node.SetActive(true);
        blocker.Node.SetParent(Node, keepWorld: false);
        // Later siblings draw over earlier ones, so this blocker dims the popups already open as
        // well as the screen.
        blocker.Node.SetAsLastSibling();
        var rect = blocker.Node.GetComponent<UIRect>()!;
        rect.Stretch();
        // The blocker dims in its own image's colour, as its template paints it.
        blocker._screenImage.Colour = blocker._screenImage.Colour.WithAlpha(0);
        blocker._screenImage.TweenAlpha(popup.blockerAlpha, 0.3f).SetEase(Ease.OutQuad);
        blocker._button.Interactable = popup.closeByBlocker;
        // The tap goes through ClosePopup, so it has no effect unless this popup is on top of the
        // stack.
        blocker.SetClick(popup.closeByBlocker ? () => ClosePopup(popup) : null);

        popup.Node.SetParent(blocker.Node, keepWorld: false);
        var popupRect = popup.Node.GetComponent<UIRect>();
        Tween pop;
        if (popup.popStyle == UIPopup.PopStyle.SLIDE && popupRect is not null)
        {
            popup.Node.LocalScale = Vector3.One;
            // Only Y is moved: the popup starts at 2000 and drops to 0 in half a second, keeping
            // its X.
            popupRect.AnchoredPosition = popupRect.AnchoredPosition with { Y = SlideOffset };
            pop = popupRect.TweenAnchoredPosition(popupRect.AnchoredPosition with { Y = 0 }, 0.5f).SetEase(Ease.OutBack);
        }
        else
        {
            // Also taken by a SLIDE popup without a UIRect; CloseTop tests the same pair of
            // conditions, so entrance and exit match.
            popup.Node.LocalPosition = Vector3.Zero;
            if (popupRect is not null) popupRect.AnchoredPosition = Vector2.Zero;
            popup.Node.LocalScale = Vector3.Zero;
            pop = popup.Node.TweenScale(1, popup.popDuration).SetEase(Ease.OutBack);
        }
        pop.Then(popup.OnAppearingAnimationDone);
        return popup;
    }

    /// <summary>
    /// Does nothing on an empty stack. The popup leaves the stack and is closed before its exit
    /// tween starts, so OpenCount and GetTopPopup already leave it out during the animation.
    /// </summary>
    public void CloseTop()
    {
        if (!_popupStack.TryPop(out var popup)) return;
        var blocker = blockers[popup];
        blockers.Remove(popup);
        popup.Close();
        var popupRect = popup.Node.GetComponent<UIRect>();
        var pop = popup.popStyle == UIPopup.PopStyle.SLIDE && popupRect is not null
            ? popupRect.TweenAnchoredPosition(popupRect.AnchoredPosition with { Y = SlideOffset }, 0.5f).SetEase(Ease.InBack)
            : popup.Node.TweenScale(0, 0.3f).SetEase(Ease.InBack);
        // Disarmed at once, so a tap during the exit cannot reach the popup again.
        blocker.SetClick(null);
        blocker._button.Interactable = false;
        blocker._screenImage.TweenAlpha(0, 0.3f).SetEase(Ease.InQuad);
        // The popup is a child of the blocker, so both stay active until the popup's own tween
        // ends: a slide takes 0.5 s although the dimming is gone after 0.3 s. Queueing the popup
        // here is what lets Show use its id again.
        pop.Then(() =>
        {
            popup.OnDisappearingAnimationDone();
            popup.Node.SetActive(false);
            popup.Node.SetParent(_poolParent, keepWorld: false);
            _popupPools[popupIds[popup]].Enqueue(popup);
            blocker.Node.SetActive(false);
            blocker.Node.SetParent(_poolParent, keepWorld: false);
            _blockersPool.Enqueue(blocker);
        });
    }

    /// <summary>Closes <paramref name="popup"/> only when it is on top; otherwise nothing.</summary>
    public void ClosePopup(UIPopup popup)
    {
        // A popup lower in the stack stays open, which keeps closing strictly newest first.
        if (_popupStack.TryPeek(out var top) && top == popup) CloseTop();
    }

    public UIPopup? GetTopPopup() => _popupStack.TryPeek(out var top) ? top : null;

    /// <summary>
    /// Blockers are shared by all ids, and a new one is made only when none is idle, for example
    /// when a second popup opens over the first.
    /// </summary>
    UIPopupParent TakeBlocker()
    {
        if (_blockersPool.TryDequeue(out var blocker)) return blocker;
        return BlockerTemplate(_poolParent!);
    }

    /// <summary>
    /// Sets the whole subtree, since setting a node's layer here is done node by node.
    /// </summary>
    static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }
}
