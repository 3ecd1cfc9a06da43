using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Particles;

public enum EmitShape
{
    /// <summary>From one point, in every direction.</summary>
    Point,

    /// <summary>From inside a ball of <see cref="ParticleSettings.Radius"/>, outwards.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSettings.Radius"/>, within <see cref="ParticleSettings.ConeAngle"/> of up.</summary>
    Cone,

    /// <summary>From inside a box of <see cref="ParticleSettings.BoxSize"/>, upwards.</summary>
    Box,
}

/// <summary>How particles are drawn: flat pictures turned to the camera, or small meshes turning in space.</summary>
public enum ParticleLook
{
    Billboard,
    Mesh,
}

/// <summary>A burst of <see cref="Count"/> particles at <see cref="Time"/> seconds after the system starts.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>What a particle system emits and how its particles move and change. Shared and never changed at run time.</summary>
public sealed record ParticleSettings
{
    /// <summary>Seconds of emission; a looping system starts over after it.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; init; }

    public Burst[] Bursts { get; init; } = [];

    /// <summary>At most this many live at once; their storage is made once, with the system.</summary>
    public int MaxParticles { get; init; } = 64;

    public Range Lifetime { get; init; } = 1;

    /// <summary>Metres per second along the emission direction.</summary>
    public Range Speed { get; init; } = 1;

    /// <summary>Metres across.</summary>
    public Range Size { get; init; } = 0.2f;

    /// <summary>Degrees at birth; for billboards about the view axis.</summary>
    public Range Rotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public Range Spin { get; init; }

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>When set, each particle's colour is picked between <see cref="Colour"/> and this.</summary>
    public Colour? ColourAlt { get; init; }

    /// <summary>When set, each particle takes one of these colours at random (confetti).</summary>
    public Colour[] Palette { get; init; } = [];

    public LifeGradient ColourOverLife { get; init; } = LifeGradient.White;

    public LifeCurve SizeOverLife { get; init; } = LifeCurve.One;

    /// <summary>Metres per second squared; negative y falls.</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>The share of velocity lost per second, 0..1.</summary>
    public float Drag { get; init; }

    public EmitShape Shape { get; init; } = EmitShape.Point;

    public float Radius { get; init; }

    /// <summary>Degrees from the system's up axis that a cone's particles may take.</summary>
    public float ConeAngle { get; init; } = 25;

    public Vector3 BoxSize { get; init; } = Vector3.One;

    /// <summary>True: particles stay where they were born when the system moves; false: they move with it.</summary>
    public bool WorldSpace { get; init; } = true;

    /// <summary>Runs on real time, ignoring slow motion and pauses of game time.</summary>
    public bool Unscaled { get; init; }

    public bool PlayOnEnable { get; init; }

    public ParticleLook Look { get; init; } = ParticleLook.Billboard;

    /// <summary>The picture of a billboard; null draws a plain square of the colour.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The mesh of a mesh particle, one metre across at size 1.</summary>
    public Mesh? Mesh { get; init; }

    public BlendMode Blend { get; init; } = BlendMode.Transparent;

    /// <summary>Mesh particles are lit like the world; billboards never are.</summary>
    public bool Lit { get; init; }
}
