using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>One of the doll's guns: the node that turns to aim and the flash it fires.</summary>
public sealed class GunFire
{
    public Node? gunTransform { get; init; }

    public ParticleSystem? fireParticle { get; init; }
}
