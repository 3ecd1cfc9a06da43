using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Turns a watcher's head to a target by a weight, through the character's look-at.</summary>
public sealed class LookAtTargetIK : Component, IUpdatable
{
    public float lookAtWeight { get; set; }

    public Node? target { get; set; }

    public LookAtIK? _animator { get; set; }

    public void Update()
    {
        if (_animator is null) return;
        if (target is null || target.IsDestroyed)
        {
            _animator.Weight = 0;
            return;
        }
        _animator.Weight = lookAtWeight;
        _animator.LookPosition = target.Position;
    }
}
