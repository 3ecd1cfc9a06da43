/*
 * Picks which of three camera nodes is active, with each switch setting all of them through Set.
 * The start of play and a failed run select the follow camera through events, while the clear
 * handler calls Ending directly. Until the first switch the nodes keep whatever state the scene
 * gave them.
 */
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>Switches the run's cameras: following the runner, then the happy or the unhappy ending.</summary>
public sealed class RunningKissVcamController : Component
{
    public VirtualCamera? followCamera { get; set; }

    public VirtualCamera? endingSuccessCamera { get; set; }

    public VirtualCamera? endingFailedCamera { get; set; }

    public RunningKissIntroHandler? introHandler { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    protected override void Start()
    {
        if (introHandler is not null) introHandler.OnGamePlay += Follow;
        // A failed run stays on the follow camera; the unhappy ending is for reaching the goal
        // with a count of zero.
        if (failedHandler is not null) failedHandler.OnLevelFailed += Follow;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Follow;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Follow;
    }

    void Follow() => Set(follow: true, success: false, failed: false);

    public void Ending(bool success) => Set(follow: false, success: success, failed: !success);

    void Set(bool follow, bool success, bool failed)
    {
        if (followCamera is not null) followCamera.Node.SetActive(follow);
        if (endingSuccessCamera is not null) endingSuccessCamera.Node.SetActive(success);
        if (endingFailedCamera is not null) endingFailedCamera.Node.SetActive(failed);
    }
}
