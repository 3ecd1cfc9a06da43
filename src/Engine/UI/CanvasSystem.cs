/*
 * Walks the node trees of the enabled canvases in three ways: Layout arranges rectangles from
 * parent to child, EmitAll gathers quads back to front, and HitTest searches front to back. Layout
 * only marks the draw list stale, and the first read of DrawList after it does the emitting.
 * DispatchPointer turns the world's touches into handler calls, keeping one Press per touch id
 * from the beginning of a touch that hit a graphic until it ends or is cancelled. Hit tests and
 * quads use the rectangles left by the latest arrangement.
 */
using System.Numerics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// Lays out every canvas once a frame, builds the list of quads the renderer draws, and hands touches to the
/// widget on top under each finger.
/// </summary>
public sealed class CanvasSystem
{
    static readonly Rect Whole = new(0, 0, Canvas.Width, Canvas.Height);

    readonly World world;
    /// <summary>
    /// Sorted by rising SortOrder: EmitAll runs forwards so later canvases draw on top, and HitTest
    /// runs backwards to meet those first.
    /// </summary>
    readonly List<Canvas> canvases = [];
    readonly Dictionary<int, Press> presses = [];
    readonly List<Graphic> hits = [];
    readonly CanvasDrawList drawList = new();
    /// <summary>
    /// True from the start, so a DrawList read before the first Layout still builds the list.
    /// </summary>
    bool stale = true;

    sealed class Press
    {
        /// <summary>
        /// Null when neither the graphic hit nor its ancestors have an enabled handler; the press
        /// is kept all the same, so IsOverUI still reports the touch.
        /// </summary>
        public Component? Target;
        /// <summary>
        /// The same component as Target, or null when that one takes no drags.
        /// </summary>
        public IDragHandler? Drag;
        public bool Dragging;
        public Vector2 Start;
    }

    internal CanvasSystem(World world) => this.world = world;

    /// <summary>
    /// The quads of this frame's layout, built when first read after it: where nothing draws, no label is
    /// shaped or painted and no quad is made.
    /// </summary>
    public CanvasDrawList DrawList
    {
        get
        {
            if (stale) EmitAll();
            return drawList;
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Touches travel this far before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12;

    /// <summary>
    /// Adding a canvas twice keeps one entry, but sorts again with the current SortOrder values.
    /// </summary>
    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>True while the touch is held on a widget that catches touches.</summary>
    public bool IsOverUI(int touchId) => presses.ContainsKey(touchId);

    /// <summary>The topmost graphic under a canvas point that catches touches, if any.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var hit = HitTest(canvases[c].Node, point, Whole);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Children are tried last to first and before their parent, the reverse of the order Emit
    /// draws them in. The clip is a parameter, so a mask narrows it for its own subtree and leaves
    /// siblings alone. A node without a UIRect can't be hit itself, though its children can.
    /// </summary>
    Graphic? HitTest(Node node, Vector2 point, Rect clip)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        var rect = node.GetComponent<UIRect>();
        if (rect is not null && node.GetComponent<Mask>() is { Enabled: true }) clip = clip.Intersect(rect.WorldRect);
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], point, clip);
            if (hit is not null) return hit;
        }
        if (rect is null || !clip.Contains(point)) return null;
        foreach (var component in node.ComponentList)
            if (component is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && rect.ContainsCanvasPoint(point))
                return graphic;
        return null;
    }

    /// <summary>
    /// Moves and ends count only for touches that have a press, so one that began off the UI is
    /// ignored until it lifts. The press is removed before End runs, so IsOverUI is already false
    /// inside the up and click handlers.
    /// </summary>
    internal void DispatchPointer()
    {
        foreach (var touch in world.Pointer.TouchList)
        {
            var pointer = new PointerEvent(touch.Id, touch.Position, touch.Delta, touch.StartPosition);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch, pointer);
                    break;
                case TouchPhase.Moved when presses.TryGetValue(touch.Id, out var press):
                    Move(press, pointer);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when presses.Remove(touch.Id, out var press):
                    End(press, pointer, touch.Phase == TouchPhase.Ended);
                    break;
            }
        }
    }

    void Begin(Touch touch, PointerEvent pointer)
    {
        var hit = HitTest(touch.Position);
        if (hit is null) return;
        var press = new Press { Start = touch.Position };
        // Climbs from the graphic to the nearest node with an enabled handler, so touching an icon
        // inside a button presses the button.
        for (var node = hit.Node; node is not null && press.Target is null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (!component.IsActiveAndEnabled) continue;
                if (component is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler)
                {
                    press.Target = component;
                    press.Drag = component as IDragHandler;
                    break;
                }
            }
        }
        // Stored before the down handler is called, so IsOverUI is already true within it.
        presses[touch.Id] = press;
        if (press.Target is IPointerDownHandler down) Call(down, pointer, static (h, e) => h.OnPointerDown(e));
    }

    void Move(Press press, PointerEvent pointer)
    {
        if (press.Drag is null) return;
        // Distance is measured from where the touch began, not from the last move. With a
        // threshold of 12, going from (100, 100) to (108, 108) is 11.3 units and still a press;
        // (109, 109) is 12.7 and starts a drag, which gets OnBeginDrag and OnDrag from the same
        // move.
        if (!press.Dragging && Vector2.Distance(pointer.Position, press.Start) >= DragThreshold)
        {
            press.Dragging = true;
            Call(press.Drag, pointer, static (h, e) => h.OnBeginDrag(e));
        }
        if (press.Dragging) Call(press.Drag, pointer, static (h, e) => h.OnDrag(e));
    }

    /// <summary>
    /// A target that still exists gets its up call even when the touch was cancelled, then the end
    /// of its drag. A click also needs a real release, no drag, and a target still enabled after
    /// the up handler.
    /// </summary>
    void End(Press press, PointerEvent pointer, bool released)
    {
        if (press.Target is null || press.Target.IsDestroyed) return;
        if (press.Target is IPointerUpHandler up) Call(up, pointer, static (h, e) => h.OnPointerUp(e));
        if (press.Dragging) Call(press.Drag!, pointer, static (h, e) => h.OnEndDrag(e));
        if (!released || press.Dragging || press.Target is not IPointerClickHandler click || !press.Target.IsActiveAndEnabled) return;
        var hit = HitTest(pointer.Position);
        // The release counts as a click if the topmost graphic there belongs to the target's node
        // or to a descendant of it; something else lying on top prevents it.
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            if (node != press.Target.Node) continue;
            Call(click, pointer, static (h, e) => h.OnPointerClick(e));
            return;
        }
    }

    // Static callbacks: a drag calls its handler every frame, and a closure would be made for every call.
    void Call<THandler>(THandler handler, PointerEvent pointer, Action<THandler, PointerEvent> call)
    {
        // A handler that throws is logged here, so the remaining touches of the frame are still
        // dispatched.
        try
        {
            call(handler, pointer);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, "pointer handler");
        }
    }

    internal void Layout()
    {
        // The canvas's own node isn't arranged; its children are laid out against the fixed canvas
        // size.
        foreach (var canvas in canvases)
            foreach (var child in canvas.Node.ChildList) Arrange(child, Canvas.Size, Vector2.Zero);
        stale = true;
    }

    void EmitAll()
    {
        // Cleared before emitting, so reading DrawList during the walk returns the list in
        // progress instead of starting over.
        stale = false;
        drawList.Clear();
        foreach (var canvas in canvases)
        {
            drawList.Clip = Whole;
            Emit(canvas.Node, 1);
        }
    }

    /// <summary>
    /// A parent is arranged before its children because they need its Size. A node without a UIRect
    /// passes its parent's size and pivot straight through.
    /// </summary>
    static void Arrange(Node node, Vector2 parentSize, Vector2 parentPivot)
    {
        if (!node.ActiveInHierarchy) return;
        var rect = node.GetComponent<UIRect>();
        if (rect is null)
        {
            foreach (var child in node.ChildList) Arrange(child, parentSize, parentPivot);
            return;
        }
        rect.Arrange(parentSize, parentPivot);
        foreach (var child in node.ChildList) Arrange(child, rect.Size, rect.Pivot);
    }

    void Emit(Node node, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<CanvasGroup>() is { } group)
        {
            // Group alphas multiply down the tree: 0.5 inside 0.5 draws at 0.25. A subtree faded
            // to almost nothing is skipped whole.
            alpha *= group.Alpha;
            if (alpha <= 0.001f) return;
        }
        foreach (var component in node.ComponentList)
            if (component is Graphic { IsActiveAndEnabled: true } graphic) graphic.Emit(drawList, alpha);
        // The node's own graphics were added above under the outer clip, so its mask cuts only its
        // children. The clip is shared through the draw list and must be put back for the next
        // sibling.
        var previous = drawList.Clip;
        if (node.GetComponent<Mask>() is { Enabled: true } && node.GetComponent<UIRect>() is { } rect)
            drawList.Clip = previous.Intersect(rect.WorldRect);
        foreach (var child in node.ChildList) Emit(child, alpha);
        drawList.Clip = previous;
    }
}
