using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Shows the playing screen, and reloads the stage when the player retries.</summary>
public sealed class StageStartController : Component
{
    public required UIFrame uiFrame { get; init; }

    public required LevelLoader levelLoader { get; init; }

    public void Handle() => uiFrame.ShowScreen("stage_playing");

    public void HandleRestartCurrentStage() => levelLoader.ReloadCurrentLevel();
}

/// <summary>Shows the fail screen.</summary>
public sealed class StageFailedController : Component
{
    public required UIFrame uiFrame { get; init; }

    public void Handle()
    {
        uiFrame.HidePanel("stage");
        uiFrame.ShowScreen("stage_failed");
    }
}
