using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>Plays a footstep sound at its position when an animation event calls <see cref="Footstep"/>.</summary>
public sealed class FootstepSFXPlayer : Component
{
    public ScriptableSFXObject[] footSteps { get; set; } = [];

    public void Footstep(int i)
    {
        if (footSteps.Length == 0) return;
        var index = ((i % footSteps.Length) + footSteps.Length) % footSteps.Length;
        footSteps[index].Play(Node);
    }
}
