using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// What a stage character plays for the stage's triggers and flags: the one protected ("IsPlayer" false) waits
/// anxiously, and the leaper leans in as "JumpY" rises. Switched off, the person stops moving.
/// </summary>
sealed class PersonStates : AnimationController
{
    public Person person { get; init; } = null!;


    protected override void OnTrigger(string name)
    {
        var clip = name switch
        {
            "Clear" or "Cute" or "Barbell" => Clips.Cheer,
            "Throw" => Clips.Catch,
            "Angry1" or "Angry2" => Clips.Angry,
            "Start" => Clips.Idle,
            _ => null,
        };
        if (clip is null || !person.Animator.Enabled) return;
        person.Play(clip);
        // The one protected keeps a worried eye out; only the head moves, so the bodies stand where they did.
        if (name != "Start" || GetBool("IsPlayer")) return;
        person.Animator.Play(Clips.Suspicious, Person.HeadLayer, 0.2f);
        person.Animator.SetLayerWeight(Person.HeadLayer, 1);
    }

    protected override void OnChanged(string name)
    {
        if (!person.Animator.Enabled) return;
        if (name == "JumpY")
        {
            // The leaper leans into the drawn leap; the legs stay planted.
            person.PlayUpper(Clips.Squat, Math.Clamp(GetFloat("JumpY"), 0, 1) * 0.6f);
            return;
        }
        if (GetBool("fall")) person.Play(Clips.Fall);
        else if (name is "climbing" or "fall") person.Play(GetBool("climbing") ? Clips.Walk : Clips.Idle);
    }

    protected override void OnEnable() => person.Animator.Enabled = true;

    protected override void OnDisable()
    {
        if (!person.IsDestroyed) person.Animator.Enabled = false;
    }
}
