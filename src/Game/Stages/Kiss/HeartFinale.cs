using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The end of every won kiss: the weight locks, the heart squeezes, bursts and swells, and a moment passes.</summary>
public static class HeartFinale
{
    public static void Play(Component owner, KissController? controller, Node? heart, ParticleSystem? explosion, Action done)
    {
        controller?.LockWeight();
        var sequence = owner.World.Tweens.Sequence(owner.Node);
        if (heart is not null) sequence.Append(heart.TweenScale(0.9f, 0.3f).SetEase(Ease.InBack));
        else sequence.AppendInterval(0.3f);
        sequence.AppendCallback(() => explosion?.Play());
        if (heart is not null) sequence.Append(heart.TweenScale(1.1f, 0.5f).SetEase(Ease.OutBack));
        else sequence.AppendInterval(0.5f);
        sequence.AppendInterval(0.5f).Then(done);
    }
}
