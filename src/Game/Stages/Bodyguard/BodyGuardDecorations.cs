using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>A heart that pops in when it appears.</summary>
public sealed class BodyGuardObject_HeartAppear : Component
{
    protected override void OnEnable()
    {
        Node.LocalScale = System.Numerics.Vector3.Zero;
        Node.TweenScale(1, 0.7f).SetEase(Ease.OutQuad);
    }
}

/// <summary>Something held in place by a joint that lets go at the first knock.</summary>
public sealed class BodyGuardBrokenFixedJoint : Component, IContactHandler
{
    public bool On { get; private set; } = true;

    public CharacterJoint? joint { get; set; }

    public void OnContactBegin(in Contact contact)
    {
        if (!On) return;
        if (joint is not null) joint.Enabled = false;
        On = false;
        Enabled = false;
    }
}
