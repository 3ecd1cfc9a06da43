using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Lets a fallen ragdoll come to rest. Its parts turn almost freely so that the fall looks loose, but lying on the
/// ground a head or a limb would then roll along its joint's limit, or swing against the ground, for many seconds
/// with nothing to slow it, and keep the whole body simulated. Once the trunk has landed the parts turn stiffly, as
/// a limp body's joints and the ground's give would make them; thrown up again they turn freely again.
/// </summary>
public sealed class RagdollRest : Component, IFixedUpdatable
{
    // With hips, chest and head all slower than this, in metres a second, the body lies where it fell; with one of
    // them faster than the higher speed it is on the move again.
    const float LyingSpeed = 0.3f;
    const float MovingSpeed = 1.5f;

    // How long a body falls before it can have landed, in seconds: a trunk hangs almost still at the top of a
    // topple, and the loose first second is the fall everyone sees.
    const float FallTime = 1;

    public (float Linear, float Angular) Falling { get; set; }

    public (float Linear, float Angular) Lying { get; set; }

    /// <summary>Seconds a lying body must be still before it sleeps: slowed so, it stays still unless struck.</summary>
    public float LyingSleepTime { get; set; } = 0.4f;

    public bool IsLying { get; private set; }

    Rigidbody? hips;
    readonly List<Rigidbody> trunk = [];
    readonly List<Rigidbody> parts = [];
    float limp;

    protected override void Start()
    {
        if (GetComponent<Person>() is not { } person) return;
        foreach (var bone in person.Skeleton.Bones)
            if (bone.GetComponent<Rigidbody>() is { } part) parts.Add(part);
        hips = person.Skeleton.Bones[Bone.Hips].GetComponent<Rigidbody>();
        foreach (var bone in (ReadOnlySpan<int>)[Bone.Hips, Bone.Chest, Bone.Head])
            if (person.Skeleton.Bones[bone].GetComponent<Rigidbody>() is { } part) trunk.Add(part);
    }

    public void FixedUpdate()
    {
        if (this.hips is not { IsDestroyed: false } hips || hips.IsKinematic)
        {
            limp = 0;
            if (IsLying) Set(false);
            return;
        }
        limp += World.Time.FixedDeltaTime;
        var speed = 0f;
        foreach (var part in trunk)
            if (!part.IsDestroyed) speed = MathF.Max(speed, part.Velocity.Length());
        if (!IsLying && limp >= FallTime && speed < LyingSpeed) Set(true);
        else if (IsLying && speed > MovingSpeed) Set(false);
    }

    void Set(bool lying)
    {
        IsLying = lying;
        foreach (var part in parts)
        {
            if (part.IsDestroyed) continue;
            part.Damping = lying ? Lying : Falling;
            part.SleepTime = lying ? LyingSleepTime : 1;
        }
    }
}
