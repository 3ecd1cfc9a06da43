using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Shows the ready screen before a stage and hands the start of play to the game state machine.</summary>
public sealed class StageReadyController : Component
{
    /// <summary>True while the ready screen is up, and at the start of the run; a stage begins its intro only then.</summary>
    public static bool ReadyToStart { get; set; } = true;
}
