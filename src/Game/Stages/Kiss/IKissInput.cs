using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The source of the hold gesture that makes the couple kiss.</summary>
public interface IKissInput
{
    /// <summary>True on the frame the hold begins.</summary>
    bool StartInput();

    bool Holding();
}

/// <summary>The player's finger, through the input mediator.</summary>
public sealed class PlayerKissInput : Component, IKissInput
{
    public bool StartInput() => InputMediator.StartInput();

    public bool Holding() => InputMediator.Holding();

    public bool Released() => InputMediator.Released();
}

/// <summary>A hold given by code, for couples the stage drives itself.</summary>
public sealed class AIKissInput : Component, IKissInput
{
    bool _startInput;
    bool _holding;

    public void Input()
    {
        _startInput = true;
        _holding = true;
    }

    public void Release()
    {
        _startInput = false;
        _holding = false;
    }

    public bool StartInput()
    {
        var started = _startInput;
        _startInput = false;
        return started;
    }

    public bool Holding() => _holding;
}
