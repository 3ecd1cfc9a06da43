using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>How the giant doll moves: it sways to its song with its back turned, and spins round on "look_back".</summary>
sealed class DollFigure : StageAnimator
{
    public Person? body { get; set; }

    /// <summary>The node that turns; its heading is the way the doll faces while singing.</summary>
    public Node? turner { get; set; }

    /// <summary>Heading in degrees that faces the couples.</summary>
    public float facingCouples { get; set; }

    protected override void Start() => body?.Play(Animations.Clips.Dance, 0);

    protected override void OnParameterChanged(string name)
    {
        if (body is null || turner is null) return;
        if (name == "speed") body.Animator.Speed = GetFloat("speed");
        if (name != "look_back") return;
        var looking = GetBool("look_back");
        World.Tweens.Kill(turner);
        turner.TweenLocalRotation(Angles.AroundY(looking ? facingCouples : facingCouples + 180), looking ? 0.35f : 0.6f).SetEase(Ease.OutQuad);
        body.Play(looking ? Animations.Clips.Idle : Animations.Clips.Dance);
    }
}
