using System.Numerics;

namespace Nuzzleby.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen, in canvas units (1080 x 1920, origin bottom left).</summary>
public struct Touch
{
    public int Id;
    public TouchPhase Phase;
    public Vector2 Position;
    public Vector2 Delta;
    public Vector2 StartPosition;
    public float StartTime;
}

/// <summary>
/// Touches and the mouse, which is touch 0. The platform reports raw presses, moves and releases; each frame sees
/// them in order, and a press and release within one frame still shows as a press, then a release next frame.
/// </summary>
public sealed class Pointer
{
    enum Kind
    {
        Down,
        Move,
        Up,
        Cancel,
    }

    readonly List<(Kind Kind, int Id, Vector2 Position)> queued = [];
    readonly List<(Kind Kind, int Id, Vector2 Position)> deferred = [];
    readonly List<Touch> touches = [];
    readonly HashSet<int> ended = [];
    readonly List<Vector2> path = [];
    readonly Queue<bool> secondaryEvents = new();
    bool secondaryDown, secondaryUp, secondaryHeld;

    public IReadOnlyList<Touch> Touches => touches;

    internal List<Touch> TouchList => touches;

    public int TouchCount => touches.Count;

    /// <summary>
    /// Every place touch 0 (or the held mouse) was reported at this frame, in order, from its press to its release: a
    /// quick stroke in a slow frame still passes through each point, though the touch shows only where it ended.
    /// </summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>Where the mouse or the first finger last was.</summary>
    public Vector2 Position { get; private set; } = new(540, 960);

    public void Press(int id, Vector2 position) => queued.Add((Kind.Down, id, position));

    public void Move(int id, Vector2 position) => queued.Add((Kind.Move, id, position));

    public void Release(int id, Vector2 position) => queued.Add((Kind.Up, id, position));

    public void Cancel(int id) => queued.Add((Kind.Cancel, id, default));

    /// <summary>The mouse's other button, which phones never send.</summary>
    public void SecondaryButton(bool down) => secondaryEvents.Enqueue(down);

    /// <summary>Moves the mouse without a press, as a hover.</summary>
    public void Hover(Vector2 position)
    {
        if (FindIndex(0) < 0) Position = position;
        queued.Add((Kind.Move, 0, position));
    }

    public bool TryGetTouch(int id, out Touch touch)
    {
        var at = FindIndex(id);
        touch = at >= 0 ? touches[at] : default;
        return at >= 0;
    }

    /// <summary>True in the frame touch 0 (or the mouse) went down.</summary>
    public bool WentDown(int button = 0) => button == 1 ? secondaryDown : HasPhase(0, TouchPhase.Began);

    public bool WentUp(int button = 0) => button == 1 ? secondaryUp : HasPhase(0, TouchPhase.Ended) || HasPhase(0, TouchPhase.Canceled);

    public bool IsHeld(int button = 0) => button == 1 ? secondaryHeld : FindIndex(0) >= 0 && !WentUp(0);

    bool HasPhase(int id, TouchPhase phase) => TryGetTouch(id, out var touch) && touch.Phase == phase;

    int FindIndex(int id)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }

    internal void BeginFrame(float time)
    {
        touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            touch.Phase = TouchPhase.Stationary;
            touch.Delta = Vector2.Zero;
            touches[i] = touch;
        }
        secondaryDown = secondaryUp = false;
        // One change of the other button a frame, so a quick click is still seen as a press and a release.
        if (secondaryEvents.TryDequeue(out var down))
        {
            secondaryDown = down && !secondaryHeld;
            secondaryUp = !down && secondaryHeld;
            secondaryHeld = down;
        }

        queued.InsertRange(0, deferred);
        deferred.Clear();
        ended.Clear();
        path.Clear();
        for (var e = 0; e < queued.Count; e++)
        {
            var (kind, id, position) = queued[e];
            if (ended.Contains(id))
            {
                // This finger already began or ended this frame: the rest waits for the next.
                deferred.Add(queued[e]);
                continue;
            }
            var at = FindIndex(id);
            switch (kind)
            {
                case Kind.Down when at < 0:
                    touches.Add(new Touch { Id = id, Phase = TouchPhase.Began, Position = position, StartPosition = position, StartTime = time });
                    if (id == 0) Pass(position);
                    break;
                case Kind.Move when at >= 0:
                    {
                        var touch = touches[at];
                        touch.Delta += position - touch.Position;
                        touch.Position = position;
                        if (touch.Phase != TouchPhase.Began) touch.Phase = TouchPhase.Moved;
                        touches[at] = touch;
                        if (id == 0) Pass(position);
                        break;
                    }
                case Kind.Move:
                    if (id == 0) Position = position;
                    break;
                case Kind.Up or Kind.Cancel when at >= 0:
                    {
                        var touch = touches[at];
                        if (touch.Phase == TouchPhase.Began)
                        {
                            // A press and release in one frame: the release shows next frame.
                            deferred.Add(queued[e]);
                            ended.Add(id);
                            break;
                        }
                        if (kind == Kind.Up)
                        {
                            touch.Delta += position - touch.Position;
                            touch.Position = position;
                            if (id == 0) path.Add(position);
                        }
                        touch.Phase = kind == Kind.Up ? TouchPhase.Ended : TouchPhase.Canceled;
                        touches[at] = touch;
                        ended.Add(id);
                        break;
                    }
            }
        }
        queued.Clear();
    }

    void Pass(Vector2 position)
    {
        Position = position;
        path.Add(position);
    }
}
