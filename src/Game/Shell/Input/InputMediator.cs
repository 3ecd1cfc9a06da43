using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Input;

namespace Nuzzleby.Game.Shell.Input;

/// <summary>Touch or mouse reduced to four questions: did a press start, is it held, was it released, where.</summary>
public static class InputMediator
{
    static Pointer Pointer => (World.Current ?? throw new InvalidOperationException("no world is running")).Pointer;

    /// <summary>True in the frame the first finger (or the mouse, which is touch 0) goes down.</summary>
    public static bool StartInput() => Phase() == TouchPhase.Began;

    public static bool Holding() => Phase() is TouchPhase.Moved or TouchPhase.Stationary;

    public static bool Released() => Phase() == TouchPhase.Ended;

    /// <summary>Where touch 0 is, in canvas units; where it last was when there is none.</summary>
    public static Vector2 Position() => Pointer.TryGetTouch(0, out var touch) ? touch.Position : Pointer.Position;

    static TouchPhase? Phase() => Pointer.TryGetTouch(0, out var touch) ? touch.Phase : null;
}
