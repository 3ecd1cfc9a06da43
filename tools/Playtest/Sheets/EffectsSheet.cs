/*
 * Yields one cell for each particle id and each text id. Each cell builds the living room, adds
 * the effect controller, and only then a node whose PlayOnStart component asks that controller for
 * the effect at the node's position. Cells run 14 frames, so the picture falls while the effect is
 * young.
 */
using System.Numerics;
using Nuzzleby.Content.Effects;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Every pooled effect, caught a few frames after it starts, in the living room where the couple stands.</summary>
public sealed class EffectsSheet : ISheet
{
    sealed class PlayOnStart(string id, bool text) : Component
    {
        protected override void Start()
        {
            var controller = ParticleController.Instance(World);
            var at = Node.Position;
            // Only "Score" among the text ids takes the floating call; other texts use the scaling
            // one.
            if (!text) controller.PlayParticle(id, at);
            else if (id == "Score") controller.FloatingTextParticlePlay(id, at);
            else controller.ScaleTextParticlePlay(id, at);
        }
    }

    public string Name => "effects";

    public IEnumerable<SheetCell> Cells()
    {
        foreach (var id in Effects.ParticleIds) yield return Cell(id, text: false);
        foreach (var id in Effects.TextIds) yield return Cell(id, text: true);
    }

    static SheetCell Cell(string id, bool text) => new(id, scene =>
    {
        var place = Places.Build(scene, "living_room");
        Effects.AddController(scene);
        var spot = scene.Add("effect at");
        spot.Position = place.Couple.Position + new Vector3(0, 0, 0.4f);
        spot.AddComponent(new PlayOnStart(id, text));
    }, Frames: 14);
}
