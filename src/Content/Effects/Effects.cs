/*
 * Builds the controller that plays effects by id. Make gives it one row per id, each with a
 * template whose callback assembles a node to be pooled: Burst for particles, FloatingText for
 * text. Install returns the controller already on the world's persistent object, if there is one,
 * so calling it again adds no second; AddController makes a new one each time.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Content.Effects;

/// <summary>
/// The pooled effects by id: particle bursts ("Hearts", "Confetti", "Stars",
/// "Collision") and the floating text "Score" ("+1"), installed as a world's
/// <see cref="ParticleController"/>.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Must match the ids of the rows in Make; nothing here ties the two together.
    /// </summary>
    public static readonly string[] ParticleIds = ["Hearts", "Confetti", "Stars", "Collision"];
    public static readonly string[] TextIds = ["Score"];

    /// <summary>
    /// Gives each settings layer its own child and particle system, so "Collision" gets two, sparks
    /// and puff, under one recycled parent.
    /// </summary>
    static RecycleTemplate Burst(string name, params ParticleSettings[] layers) => new(name, node =>
    {
        foreach (var settings in layers) node.AddChild(name + " layer").AddComponent(new ParticleSystem { Settings = settings });
        return node.AddComponent<ParticlesRecycle>();
    });

    static TextStyle ScoreStyle(World world) => new()
    {
        Font = Fonts.Get("Nunito_900Black", world.Resources.Root),
        Size = 110,
        Colour = Colour.White,
        OutlineColour = SceneColours.Ink,
        OutlineWidth = 11,
        Drop = 8,
        Gradient = (Colour.Hex("#FFE680"), Colour.Hex("#FFBB2B")),
    };

    /// <summary>
    /// The text is fixed in the template, so another amount needs its own row. The style is made
    /// inside the callback, so the font is not fetched before a node is built.
    /// </summary>
    static RecycleTemplate FloatingText(World world, string text) => new("floating " + text, node =>
    {
        node.AddChild("text").AddComponent(new WorldText { Text = text, Style = ScoreStyle(world), SortOrder = 10 });
        return node.AddComponent(new FloatingTextParticleRecycle { time = 0.9f, UptoY = 0.9f });
    });

    /// <summary>A controller with every effect, on a new node of <paramref name="scene"/>.</summary>
    public static ParticleController AddController(Scene scene) => Make(scene.Add("Effects"), scene.World);

    /// <summary>The controller for the whole run, on an object that outlives scene changes.</summary>
    public static ParticleController Install(World world) =>
        world.Persistent.FindComponent<ParticleController>() ?? Make(world.Persistent.Add("Effects"), world);

    /// <summary>
    /// The world is needed only for the score font. Rows that leave out plusY or poolSize, as
    /// "Collision" does with both, take the defaults of ParticleRow.
    /// </summary>
    static ParticleController Make(Node node, World world) => node.AddComponent(new ParticleController
    {
        particles =
        [
            new ParticleRow("Hearts", Burst("hearts", EffectLooks.KissHearts), plusY: 1.6f),
            new ParticleRow("Confetti", Burst("confetti", EffectLooks.Confetti), plusY: 0.2f, poolSize: 2),
            new ParticleRow("Stars", Burst("stars", EffectLooks.Stars), plusY: 0.5f),
            new ParticleRow("Collision", Burst("collision", EffectLooks.Collision, EffectLooks.CollisionPuff)),
        ],
        floatParticles = [new FloatParticleRow("Score", FloatingText(world, "+1"), floatingTextY: 1.8f)],
    });
}
