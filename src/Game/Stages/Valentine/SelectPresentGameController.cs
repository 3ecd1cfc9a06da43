/*
 * Runs the choice of a present from button press to level clear. Initialize puts each gift set in
 * its closed state and binds its button to OpenGiftSet, so it must run before a press has any
 * effect. The first press hides the buttons and starts the Open routine, which plays the
 * unwrapping, turns on the close-up camera, plays the content's animation and finally raises
 * OnLevelClear. OnDestroy takes the button handlers off again.
 */
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Stages.Valentine;

namespace Valentine;

/// <summary>Opens the present whose button was pressed, with its own close-up and animation, and then clears the stage.</summary>
public sealed class SelectPresentGameController : Component
{
    /// <summary>One present: its button, its unwrapping, its content's animation and its close-up camera.</summary>
    public readonly record struct GiftSet(Button button, SimpleAnimation giftOpenAnimation, SimpleAnimation giftAnimation, Camera virtualCamera)
    {
        public void Disable()
        {
            giftOpenAnimation.Enabled = false;
            giftAnimation.Enabled = false;
            virtualCamera.Enabled = false;
        }
    }

    /// <summary>The effect played when a present is chosen, and where.</summary>
    public string _particle = "Confetti";
    public Node? particleAt;
    public SelectPresentUI? _kissGauge;
    public Camera? idleCamera;
    public Node? _frameObject;
    public GiftSet[] _giftSets = [];

    /// <summary>
    /// Keeps each delegate with its button, because unsubscribing needs the one that was added; a
    /// newly written lambda would not equal it and would remove nothing.
    /// </summary>
    readonly List<(Button Button, Action Open)> bound = [];
    bool opened;

    public event Action? OnLevelFailed;

    public event Action? OnLevelClear;

    public void Initialize(Action failed, Action clear)
    {
        // Assignment replaces handlers added earlier, so other listeners have to subscribe after
        // Initialize.
        OnLevelFailed = failed;
        OnLevelClear = clear;
        if (idleCamera is not null) idleCamera.Enabled = true;
        foreach (var giftSet in _giftSets)
        {
            giftSet.Disable();
            var open = () => OpenGiftSet(giftSet);
            giftSet.button.Clicked += open;
            bound.Add((giftSet.button, open));
        }
    }

    public void OpenGiftSet(GiftSet giftSet)
    {
        // Every button goes at the first choice; a second press in the same moment opens nothing more.
        if (opened) return;
        opened = true;
        if (particleAt is not null) ParticleController.Instance(World).PlayParticle(_particle, particleAt.Position);
        DeactivateButtons();
        RecursiveSetLayer(giftSet.giftAnimation.Node, Layers.Default);
        StartRoutine(Open(giftSet));
    }

    /// <summary>
    /// Counted from the press, the close-up camera comes on after about 0.1 s, the content's
    /// animation starts at 0.2 s and the clear is reported at 0.95 s. That last wait decides how
    /// much of the content's animation is seen before the stage reacts.
    /// </summary>
    IEnumerator<object?> Open(GiftSet giftSet)
    {
        giftSet.giftOpenAnimation.Enabled = true;
        giftSet.giftOpenAnimation.Play();
        yield return Wait.Seconds(0.1f);
        giftSet.virtualCamera.Enabled = true;
        _frameObject?.SetActive(false);
        _kissGauge?.Node.SetActive(false);
        yield return Wait.Seconds(0.1f);
        giftSet.giftAnimation.Enabled = true;
        giftSet.giftAnimation.Play();
        yield return Wait.Seconds(0.75f);
        OnLevelClear?.Invoke();
    }

    public void DeactivateButtons()
    {
        foreach (var giftSet in _giftSets) giftSet.button.Node.SetActive(false);
    }

    /// <summary>
    /// Sets the layer node by node, parent first, down to the deepest descendants, so meshes nested
    /// below the animated node change with it.
    /// </summary>
    public static void RecursiveSetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children) RecursiveSetLayer(child, layer);
    }

    protected override void OnDestroy()
    {
        foreach (var (button, open) in bound) button.Clicked -= open;
        bound.Clear();
    }
}
