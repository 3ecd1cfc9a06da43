using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>What a stage character plays for the stage's triggers and flags; switched off, the person stops moving.</summary>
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
        if (clip is not null && person.Animator.Enabled) person.Play(clip);
    }

    protected override void OnChanged(string name)
    {
        if (!person.Animator.Enabled) return;
        if (GetBool("fall")) person.Play(Clips.Fall);
        else if (name is "climbing" or "fall") person.Play(GetBool("climbing") ? Clips.Walk : Clips.Idle);
    }

    protected override void OnEnable() => person.Animator.Enabled = true;

    protected override void OnDisable()
    {
        if (!person.IsDestroyed) person.Animator.Enabled = false;
    }
}
