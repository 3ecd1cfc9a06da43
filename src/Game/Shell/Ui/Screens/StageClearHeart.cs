using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The clear screen's heart: it swells in with confetti and a sound, holds, and shrinks away.</summary>
public sealed class StageClearHeart : Component
{
    public required Node heart { get; init; }

    public IReadOnlyList<ParticleSystem> heartConfettis { get; init; } = [];

    public ScriptableSFXObject? heartSFX { get; init; }

    /// <summary>Plays the heart; the returned sequence ends when it has gone.</summary>
    public Tween Play()
    {
        foreach (var confetti in heartConfettis) confetti.Play();
        heartSFX?.Play(heart);
        return World.Tweens.Sequence(heart)
            .Append(heart.TweenScale(1, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1)
            .Append(heart.TweenScale(0, 0.5f).SetEase(Ease.InBack));
    }
}
