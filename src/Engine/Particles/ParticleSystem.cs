/*
 * Runs a fixed pool of particles for one node. Enabling registers the system with the world's
 * particle runner and graphics, and the runner then calls Tick once a frame. Tick emits what is
 * due, moves and ages the particles, writes their drawable copies, and lastly checks whether a
 * played system has finished. The first count slots of the pool are the live ones, and slot i of
 * the instances is written from slot i of the particles. Play and Stop only change the emission
 * state; the particles themselves advance in Tick.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Particles;

/// <summary>
/// Emits, moves and ages particles of one <see cref="ParticleSettings"/>. Storage is made once for the
/// settings' maximum, so a playing system allocates nothing. The renderer reads <see cref="Instances"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Vector3 Axis;
        public Colour Colour;
    }

    /// <summary>
    /// Empty until Settings is assigned, so Emit adds nothing before then.
    /// </summary>
    Particle[] particles = [];
    ParticleInstance[] instances = [];
    ParticleSettings settings = new();
    int count;
    float time;
    /// <summary>
    /// The fraction of a particle that Rate has earned but that hasn't been emitted yet.
    /// </summary>
    float owed;
    /// <summary>
    /// Index of the next burst to fire in this pass through the duration.
    /// </summary>
    int nextBurst;

    public ParticleSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            Rate = value.Rate;
            // A new maximum drops the live particles with the old arrays. With the same maximum
            // they live on and follow the new settings' gravity, drag and curves.
            if (particles.Length != value.MaxParticles)
            {
                particles = new Particle[value.MaxParticles];
                instances = new ParticleInstance[value.MaxParticles];
                count = 0;
            }
        }
    }

    /// <summary>Particles per second now; starts at the settings' rate and may follow the game (a gauge, a drag).</summary>
    public float Rate { get; set; }

    /// <summary>True from <see cref="Play"/> until emission ends and the last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting: playing and not past the duration of a system that doesn't loop.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>Raised once each time a played system has emitted all it will and its particles are gone.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>This frame's particles, ready to draw.</summary>
    public ReadOnlySpan<ParticleInstance> Instances => instances.AsSpan(0, count);

    public ParticleLook Look => settings.Look;

    public Texture? Texture => settings.Texture;

    public Mesh? Mesh => settings.Mesh;

    public BlendMode Blend => settings.Blend;

    public bool Lit => settings.Lit;

    /// <summary>Starts emitting from the beginning; a system already playing goes on as it is.</summary>
    public void Play()
    {
        // Only emission blocks a restart: a system whose last particles are still fading starts
        // again and keeps them.
        if (IsEmitting) return;
        time = 0;
        owed = 0;
        nextBurst = 0;
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        // IsPlaying stays set, so a later Tick raises Stopped once no particles are left.
        IsEmitting = false;
        if (clear) count = 0;
    }

    /// <summary>Emits <paramref name="amount"/> particles at once, playing or not.</summary>
    public void Emit(int amount)
    {
        // A full pool drops the rest without an error.
        for (var i = 0; i < amount && count < particles.Length; i++) Spawn();
    }

    protected internal override void OnEnable()
    {
        World.Particles.Add(this);
        World.Graphics.Add(this);
        if (settings.PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        World.Particles.Remove(this);
        World.Graphics.Remove(this);
        // Clearing this here means that switching the system off doesn't raise Stopped.
        IsPlaying = false;
        IsEmitting = false;
        count = 0;
    }

    internal void Tick(float scaled, float unscaled)
    {
        var dt = settings.Unscaled ? unscaled : scaled;
        // The float argument picks the private overload, which takes a time step; an int would be
        // a particle count. Emitting comes before simulating, so newborns already move and age by
        // this frame's step.
        if (IsEmitting) Emit(dt);
        Simulate(dt);
        WriteInstances();
        if (IsPlaying && !IsEmitting && count == 0)
        {
            // Cleared before the event, so a handler that calls Play isn't undone afterwards.
            IsPlaying = false;
            World.Invoke(Stopped, this, "particle system stopped");
        }
    }

    void Emit(float dt)
    {
        time += dt;
        var bursts = settings.Bursts;
        // Bursts must be in order of time, because the first one not yet due ends the loop. A long
        // frame fires all that it passed.
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= time)
        {
            Emit(bursts[nextBurst].Count);
            nextBurst++;
        }
        // The fraction carries over, so slow rates still emit: at 30 a second and 0.05 s frames,
        // 1.5 is owed, one is emitted and 0.5 waits; the next frame emits two.
        owed += Rate * dt;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
        if (time < settings.Duration) return;
        if (settings.Loop)
        {
            // The overshoot is kept so loops don't drift: 1.02 s into a 1 s duration becomes 0.02.
            time -= settings.Duration;
            nextBurst = 0;
        }
        else IsEmitting = false;
    }

    void Spawn()
    {
        var random = World.Random;
        var (offset, direction) = Origin(random);
        // The caller must have checked for a free slot. Slots are reused, so every field has to be
        // set below.
        ref var p = ref particles[count++];
        var speed = settings.Speed.Pick(random.Value);
        if (settings.WorldSpace)
        {
            p.Position = Node.TransformPoint(offset);
            // Velocity takes the node's rotation but not its scale.
            p.Velocity = Vector3.Transform(direction, Node.Rotation) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = direction * speed;
        }
        p.Age = 0;
        // The floor keeps the division by Lifetime in WriteInstances from being by zero.
        p.Lifetime = MathF.Max(0.01f, settings.Lifetime.Pick(random.Value));
        p.Size = settings.Size.Pick(random.Value);
        p.Rotation = settings.Rotation.Pick(random.Value);
        p.Spin = settings.Spin.Pick(random.Value);
        // The small z offset keeps a draw of three zeros from normalising to NaN.
        p.Axis = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) + new Vector3(0, 0, 0.01f));
        p.Colour = settings.Palette.Length > 0 ? settings.Palette[random.Range(0, settings.Palette.Length)]
            : settings.ColourAlt is { } alt ? Colour.Lerp(settings.Colour, alt, random.Value) : settings.Colour;
    }

    (Vector3 Offset, Vector3 Direction) Origin(Timing.Chance random)
    {
        switch (settings.Shape)
        {
            case EmitShape.Sphere:
                {
                    var direction = RandomDirection(random);
                    // The cube root spreads births evenly through the volume: half the radius
                    // holds an eighth of it, and a draw of 0.125 gives 0.5.
                    return (direction * settings.Radius * MathF.Cbrt(random.Value), direction);
                }
            case EmitShape.Cone:
                {
                    var angle = random.Value * MathF.Tau;
                    // The square root spreads births evenly over the disc. It also sets the tilt,
                    // so particles lean more towards the rim: a draw of 0.25 gives half the radius
                    // and half the cone angle.
                    var spread = MathF.Sqrt(random.Value);
                    var tilt = settings.ConeAngle * Angles.Deg2Rad * spread;
                    var around = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                    var direction = Vector3.Normalize(around * MathF.Sin(tilt) + Vector3.UnitY * MathF.Cos(tilt));
                    return (around * settings.Radius * spread, direction);
                }
            case EmitShape.Box:
                {
                    var half = settings.BoxSize / 2;
                    var offset = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                    return (offset, Vector3.UnitY);
                }
            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    static Vector3 RandomDirection(Timing.Chance random)
    {
        // An even height with an even angle covers the sphere evenly; picking two even angles
        // would crowd the poles.
        var z = random.Range(-1f, 1f);
        var angle = random.Value * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    void Simulate(float dt)
    {
        // Gravity acts in the space the particles are stored in, so it turns with the node unless
        // WorldSpace is set.
        var gravity = settings.Gravity * dt;
        // A drag of 0.5 over 0.02 s keeps 0.99 of the velocity. The floor at 0 stops a long frame
        // from reversing it.
        var keep = MathF.Max(0, 1 - settings.Drag * dt);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the gap; order among particles doesn't matter.
                particles[i] = particles[--count];
                // Visits this slot again, or the particle just moved into it would miss this
                // frame's step.
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void WriteInstances()
    {
        var toWorld = settings.WorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        // Size is a single number, so only the node's y scale counts.
        var scale = settings.WorldSpace ? 1 : Node.LossyScale.Y;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            // Stays below 1, since Simulate has already removed particles that reached their
            // lifetime.
            var life = p.Age / p.Lifetime;
            ref var instance = ref instances[i];
            instance.Position = settings.WorldSpace ? p.Position : Vector3.Transform(p.Position, toWorld);
            instance.Size = p.Size * settings.SizeOverLife.Evaluate(life) * scale;
            instance.Rotation = p.Rotation;
            instance.Orientation = Quaternion.CreateFromAxisAngle(p.Axis, p.Rotation * Angles.Deg2Rad);
            instance.Colour = p.Colour * settings.ColourOverLife.Evaluate(life);
        }
    }
}
