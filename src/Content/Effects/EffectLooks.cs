/*
 * Holds the fixed settings that the pooled effects emit with, as static values filled once.
 * Effects wraps KissHearts, Confetti, Stars and the pair Collision and CollisionPuff in its pool
 * templates. Initialisers run from top to bottom, so a look copied with "with" must stand below
 * its source: HeartBurst after KissHearts, CollisionPuff after Smoke. They also run together, so
 * the first use of one look paints the sprites and builds the confetti mesh for the rest. In each
 * look the bursts add up to less than MaxParticles, as in KissHearts with 5 + 3 = 8 of 16; keep
 * that when raising a count.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Effects;

/// <summary>The particle settings of each pooled effect.</summary>
static class EffectLooks
{
    /// <summary>
    /// Filled through ConfettiPiece while the Confetti look below is being initialised, then kept
    /// so the mesh is fetched once.
    /// </summary>
    static Mesh? confetti;

    /// <summary>
    /// Fetches the mesh on first read and returns the kept one afterwards. Being a property, it can
    /// be read by the Confetti initialiser without depending on where it is declared.
    /// </summary>
    static Mesh ConfettiPiece => confetti ??= Meshes.Get("confetti", b =>
    {
        // White leaves the tint to the look's Palette; a coloured mesh would shift all six of its
        // colours.
        b.Colour = Colour.White;
        // A flat slip twice as wide as it is high. The small depth gives it an edge to show when
        // it turns side-on.
        b.Box(Vector3.Zero, new Vector3(1, 0.5f, 0.06f));
    });

    /// <summary>Small hearts floating up from the couple while they kiss.</summary>
    public static readonly ParticleSettings KissHearts = new()
    {
        Duration = 0.6f,
        Bursts = [new Burst(0, 5), new Burst(0.25f, 3)],
        Lifetime = new Engine.Particles.Range(1.0f, 1.6f),
        Speed = new Engine.Particles.Range(0.6f, 1.2f),
        Size = new Engine.Particles.Range(0.24f, 0.38f),
        Rotation = new Engine.Particles.Range(-20, 20),
        Colour = Rose,
        ColourAlt = Blush,
        ColourOverLife = LifeGradient.FadeInOut,
        SizeOverLife = LifeCurve.PopInOut,
        Gravity = new Vector3(0, 0.6f, 0),
        Drag = 0.8f,
        Shape = EmitShape.Cone,
        Radius = 0.25f,
        ConeAngle = 30,
        MaxParticles = 16,
        Texture = Sprites.Heart,
    };

    /// <summary>The heart explosion of a cleared stage: a ring of big hearts and sparks.</summary>
    public static readonly ParticleSettings HeartBurst = KissHearts with
    {
        Duration = 0.2f,
        Bursts = [new Burst(0, 24)],
        Speed = new Engine.Particles.Range(2.5f, 4.5f),
        Size = new Engine.Particles.Range(0.35f, 0.6f),
        Gravity = new Vector3(0, -1.5f, 0),
        Drag = 2.2f,
        Shape = EmitShape.Sphere,
        Radius = 0.2f,
        MaxParticles = 32,
    };

    /// <summary>
    /// Solid, lit slips of paper instead of textured sprites, which is why this look sets Look and
    /// Mesh and has no Texture. Spin goes both ways at up to 540, so neighbours tumble differently.
    /// The single burst fills 60 of the 64 places and its longest pieces last 2.4 seconds, so plays
    /// that overlap on one system would compete for room.
    /// </summary>
    public static readonly ParticleSettings Confetti = new()
    {
        Duration = 0.2f,
        Bursts = [new Burst(0, 60)],
        Lifetime = new Engine.Particles.Range(1.6f, 2.4f),
        Speed = new Engine.Particles.Range(3, 6),
        Size = new Engine.Particles.Range(0.12f, 0.2f),
        Spin = new Engine.Particles.Range(-540, 540),
        Palette = [Rose, Mint, Gold, Sky, Violet, Coral],
        ColourOverLife = LifeGradient.FadeOut,
        Gravity = new Vector3(0, -4, 0),
        Drag = 1.6f,
        Shape = EmitShape.Cone,
        ConeAngle = 35,
        Radius = 0.3f,
        MaxParticles = 64,
        Look = ParticleLook.Mesh,
        Mesh = ConfettiPiece,
        Blend = BlendMode.Opaque,
        Lit = true,
    };

    /// <summary>
    /// One quick burst of 14 that is over after about 0.9 seconds, the longest lifetime. Gravity is
    /// not set here, so the default of ParticleSettings applies, and the fairly strong Drag slows
    /// the stars after they shoot out.
    /// </summary>
    public static readonly ParticleSettings Stars = new()
    {
        Duration = 0.2f,
        Bursts = [new Burst(0, 14)],
        Lifetime = new Engine.Particles.Range(0.6f, 0.9f),
        Speed = new Engine.Particles.Range(1.5f, 3),
        Size = new Engine.Particles.Range(0.25f, 0.45f),
        Spin = new Engine.Particles.Range(-180, 180),
        Colour = Gold,
        ColourAlt = GoldDeep,
        ColourOverLife = LifeGradient.FadeOut,
        SizeOverLife = LifeCurve.PopInOut,
        Drag = 2.5f,
        Shape = EmitShape.Sphere,
        Radius = 0.1f,
        MaxParticles = 16,
        Texture = Sprites.Star,
        // Blended over, not added: added gold turns white on the light floors and skies of the places.
        Blend = BlendMode.Transparent,
    };

    /// <summary>The puff a defeated watcher vanishes in.</summary>
    public static readonly ParticleSettings Smoke = new()
    {
        Duration = 0.2f,
        Bursts = [new Burst(0, 12)],
        Lifetime = new Engine.Particles.Range(0.7f, 1.1f),
        Speed = new Engine.Particles.Range(0.6f, 1.4f),
        Size = new Engine.Particles.Range(0.5f, 0.9f),
        Rotation = new Engine.Particles.Range(0, 360),
        Colour = Lilac,
        ColourAlt = Paper,
        ColourOverLife = new LifeGradient((0, Colour.White.WithAlpha(0.9f)), (1, Colour.Clear)),
        SizeOverLife = LifeCurve.Grow,
        Gravity = new Vector3(0, 0.8f, 0),
        Drag = 2,
        Shape = EmitShape.Sphere,
        Radius = 0.4f,
        MaxParticles = 16,
        Texture = Sprites.Puff,
    };

    /// <summary>What flies off where a thrown thing strikes or a car crashes: big enough to read from a stage's camera.</summary>
    public static readonly ParticleSettings Collision = new()
    {
        Duration = 0.1f,
        Bursts = [new Burst(0, 14)],
        Lifetime = new Engine.Particles.Range(0.5f, 0.8f),
        Speed = new Engine.Particles.Range(4, 7),
        Size = new Engine.Particles.Range(0.35f, 0.6f),
        Rotation = new Engine.Particles.Range(0, 360),
        // Coloured and blended over, not added: white sparks added to a bright sky vanish.
        Colour = Gold,
        ColourAlt = Coral,
        ColourOverLife = LifeGradient.FadeOut,
        SizeOverLife = LifeCurve.PopInOut,
        Drag = 4,
        Shape = EmitShape.Sphere,
        Radius = 0.15f,
        MaxParticles = 16,
        Texture = Sprites.Spark,
        Blend = BlendMode.Transparent,
    };

    /// <summary>
    /// The second layer of the "Collision" effect, played with the sparks. It keeps Smoke's
    /// colours, rise, drag and texture, so changing those there changes this too, but it has 5
    /// larger puffs instead of 12 and ends within 0.7 seconds instead of 1.1.
    /// </summary>
    public static readonly ParticleSettings CollisionPuff = Smoke with { Bursts = [new Burst(0, 5)], Size = new Engine.Particles.Range(0.6f, 1.0f), Lifetime = new Engine.Particles.Range(0.5f, 0.7f), MaxParticles = 6 };
}
