/*
 * Moves the view along with the stage by activating one camera node and deactivating the others.
 * OnGamePlay selects the start camera, OnThrowing the follow camera together with the arrow, and
 * the clear handler's call to Ending selects the last one. The arrow shrinks on OnReceive, which
 * comes just after Ending in the same clear. A failure switches nothing here, so the current view
 * stays.
 */
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>Switches the letter's cameras: on the thrower at the start, behind the plane in flight, on the partner at the end.</summary>
public sealed class LoveLetterVcamController : Component
{
    public VirtualCamera? startCamera { get; set; }

    public VirtualCamera? followCamera { get; set; }

    public VirtualCamera? endingCamera { get; set; }

    public LoveLetterThrowController? letterThrowController { get; set; }

    public LoveLetterIntroHandler? letterIntroHandler { get; set; }

    public LoveLetterDestinationArrow? arrow { get; set; }

    public LoveLetterReceiveController? receiver { get; set; }

    protected override void Start()
    {
        if (letterIntroHandler is not null) letterIntroHandler.OnGamePlay += StartView;
        if (letterThrowController is not null) letterThrowController.OnThrowing += Thrown;
        if (receiver is not null) receiver.OnReceive += Received;
        // Zero scale hides the arrow while its node stays active, and gives Show a scale to grow
        // from.
        if (arrow is not null) arrow.Node.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (letterIntroHandler is not null) letterIntroHandler.OnGamePlay -= StartView;
        if (letterThrowController is not null) letterThrowController.OnThrowing -= Thrown;
        if (receiver is not null) receiver.OnReceive -= Received;
    }

    void StartView() => Set(start: true, follow: false, ending: false);

    void Thrown()
    {
        Set(start: false, follow: true, ending: false);
        arrow?.Show();
    }

    void Received() => arrow?.Hide();

    public void Ending()
    {
        if (followCamera is not null)
        {
            // The targets are dropped before ReceiveLetter snaps the plane's node into the
            // partner's hand, so this camera does not chase that jump.
            followCamera.Follow = null;
            followCamera.LookAt = null;
        }
        Set(start: false, follow: false, ending: true);
    }

    void Set(bool start, bool follow, bool ending)
    {
        startCamera?.Node.SetActive(start);
        followCamera?.Node.SetActive(follow);
        endingCamera?.Node.SetActive(ending);
    }
}
