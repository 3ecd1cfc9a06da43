using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// A person's or the dog's animation set-up for the stages: what each stage parameter plays ("walking", "sitting",
/// "alert", "catch", "caught", "sneaking", "level", the partner's "happy" and "awkward", the letter's "isRecive").
/// Switching it off freezes the pose.
/// </summary>
public sealed class PersonAnimator : StageAnimator
{
    public Animator? animator { get; set; }

    /// <summary>The dog plays its own clips.</summary>
    public bool isDog { get; set; }

    /// <summary>What the body does when nothing else asks: idling, or sitting for seated watchers.</summary>
    public string restClip { get; set; } = Clips.Idle;

    string playing = "";

    protected override void Awake() => animator ??= Node.GetComponentInChildren<Animator>(includeInactive: true);

    protected override void OnEnable()
    {
        if (animator is not null) animator.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (animator is not null && !animator.IsDestroyed) animator.Enabled = false;
    }

    protected override void OnParameterChanged(string name)
    {
        if (name is "KissPosition" or "kissing" or "watching" or "watching_init" or "distrusting") return;
        Play(BaseClip());
    }

    protected override void OnLayerWeight(int layer, float weight) => animator?.SetLayerWeight(layer, weight);

    string BaseClip()
    {
        if (GetBool("caught")) return isDog ? DogClips.Suspicious : Clips.Surprised;
        if (GetBool("catch")) return isDog ? DogClips.Catch : Clips.Catch;
        if (GetBool("alert")) return isDog ? DogClips.Suspicious : Clips.Suspicious;
        if (GetBool("isRecive")) return Clips.Catch;
        if (GetBool("happy")) return Clips.Cheer;
        if (GetBool("awkward")) return Clips.Surprised;
        if (GetBool("isRun")) return Clips.Run;
        if (GetBool("walking") || GetBool("sneaking")) return isDog ? DogClips.Walk : Clips.Walk;
        if (GetInteger("level") >= 2) return Clips.Cheer;
        if (GetBool("sitting")) return Clips.Sit;
        return isDog ? DogClips.Idle : restClip;
    }

    /// <summary>The one-off actions of the running and letter stages, and what each plays until the next change.</summary>
    protected override void OnTrigger(string name)
    {
        // The dog has none of these clips; it just trots on.
        if (isDog) return;
        var clip = name switch
        {
            "Collide Trigger" or "ColliderAction1" => Clips.Surprised,
            "Dead Trigger" => Clips.Fall,
            "Goal-In Trigger" => Clips.Idle,
            "Goal-In Success Trigger" or "HappyTrigger" => Clips.Cheer,
            "Goal-In Failed Trigger" => Clips.Cry,
            "AngryTrigger" => Clips.Angry,
            "ColliderAction2" => Clips.Walk,
            "Throwing" => Clips.Throw,
            _ => "",
        };
        if (clip.Length == 0) return;
        // A trigger plays over whatever the values asked for, so the next change of value plays again.
        playing = "";
        Play(clip);
    }

    void Play(string clip)
    {
        if (animator is null || clip == playing) return;
        playing = clip;
        animator.CrossFade(clip, 0.2f, Person.BaseLayer, clip == Clips.Walk && GetBool("sneaking") ? 0.7f : 1);
    }
}
