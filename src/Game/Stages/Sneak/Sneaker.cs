using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>The character who sneaks: walks crouched while the finger is down, crouches still otherwise.</summary>
public sealed class Sneaker : Component
{
    public bool IsSneaking { get; private set; }

    public StageAnimator? animator { get; set; }

    public void PlaceOnPath(SneakingPath.PathSampleData sample)
    {
        Node.Position = sample.position;
        Node.LookAt(sample.position + sample.direction with { Y = 0 });
    }

    public void Sneak() => Set(true);

    public void Crouch() => Set(false);

    void Set(bool sneaking)
    {
        IsSneaking = sneaking;
        animator?.SetBool("sneaking", sneaking);
    }
}

/// <summary>A companion who moves as the sneaker does.</summary>
public sealed class FollowingSneaker : Component, IUpdatable
{
    public Sneaker? target { get; set; }

    public StageAnimator? animator { get; set; }

    public void Update()
    {
        if (target is not null) animator?.SetBool("sneaking", target.IsSneaking);
    }
}
