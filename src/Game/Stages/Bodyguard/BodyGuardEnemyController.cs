/*
 * Carries one thrower's settings and passes them to the object it throws. IntroAction stores the
 * callbacks, StartPlaying hands them to the object, and Throw releases it after the delay; that
 * order matters because the object works out its direction in Initialize.
 */
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>A thrower: after its delay from the leap it throws its object straight at the partner.</summary>
public sealed class BodyGuardEnemyController : Component
{
    /// <summary>
    /// The member names are used as animator trigger names by BodyGuardGameController, so renaming
    /// one changes the trigger sent.
    /// </summary>
    public enum AnimationType
    {
        Throw = 0,
        Cute = 1,
        Barbell = 2,
        Angry1 = 3,
        Angry2 = 4,
    }

    public AnimationType animationType { get; set; }

    public AnimationController? animator { get; set; }

    public BodyGuardObject ObjectToThrow { get; set; } = null!;

    public CharacterType target { get; set; }

    public float throwDelay { get; set; }

    public Action<bool>? ClearCondition { get; set; }

    public Action? ClearAction { get; set; }

    public Action? HideLine { get; set; }

    public void IntroAction(Action<bool> clearCondition, Action clearAction, CharacterType target, Action hideLine)
    {
        ClearCondition = clearCondition;
        ClearAction = clearAction;
        this.target = target;
        HideLine = hideLine;
    }

    public void StartPlaying() =>
        ObjectToThrow.Initialize(target, ClearAction ?? (() => { }), ClearCondition ?? (_ => { }), HideLine ?? (() => { }));

    public void Throw() => StartRoutine(ThrowLater());

    IEnumerator<object?> ThrowLater()
    {
        // A delay of zero or less skips the wait.
        if (throwDelay > 0) yield return Wait.Seconds(throwDelay);
        ObjectToThrow.Throw();
    }
}
