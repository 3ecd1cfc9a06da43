/*
 * Turns stage moments into animator triggers and reports when the intro is over. IntroStart begins
 * listening for state exits; an exit starts a short wait, after which IsIntroDone turns true and
 * stays so.
 */
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>The stage's camera moves, played by their triggers; the intro counts as done a moment after its first shot ends.</summary>
public sealed class BodyGuardCameraController : Component
{
    bool listening;

    public AnimationController animator { get; set; } = null!;

    public bool IsIntroDone { get; private set; }

    public float IsIntroDoneDelay { get; set; } = 0.3f;

    public void IntroStart()
    {
        if (!listening)
        {
            // Attached before the trigger is set, so an exit raised during SetTrigger is heard,
            // and only once however often IntroStart runs.
            animator.StateExited += OnStateExit;
            listening = true;
        }
        animator.SetTrigger("IntroEnd");
    }

    /// <summary>
    /// The state's name is not checked: whichever state is left starts the wait.
    /// </summary>
    void OnStateExit(string state) => StartRoutine(Done());

    IEnumerator<object?> Done()
    {
        yield return Wait.Seconds(IsIntroDoneDelay);
        IsIntroDone = true;
    }

    public void OnTapToStart() => animator.SetTrigger("Control");

    public void Excution() => animator.SetTrigger("Excution");

    public void Success() => animator.SetTrigger("Success");

    public void Fail() => animator.SetTrigger("Fail");

    protected override void OnDestroy()
    {
        if (listening) animator.StateExited -= OnStateExit;
    }
}
