/*
 * Registers a factory under InstructionSequence.Prefab that builds a canvas, a tilted band and its
 * label beneath the parent it is given, then returns the canvas node. The InstructionSequence on
 * that node receives the band's rect and the label, so they are built before it.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>The stripe that slides the stage's instruction across the screen: a tilted rose band with white words.</summary>
static class InstructionStripe
{
    public static void Register(World world)
    {
        // A world that already has the prefab keeps it, so a repeated call does not register a
        // second one.
        if (world.Prefabs.Exists(InstructionSequence.Prefab)) return;
        world.Prefabs.Register(InstructionSequence.Prefab, parent =>
        {
            var root = parent.AddChild("InstructionCanvas");
            root.AddComponent(new Canvas { SortOrder = 40 });
            var stripe = root.AddChild("stripe");
            var rect = stripe.AddComponent<UIRect>();
            rect.Anchor = new Vector2(0.5f, 0.62f);
            rect.SizeDelta = new Vector2(1180, 150);
            // The quaternion takes radians, hence the conversion from 5 degrees. The label is a
            // child of the stripe and tilts with it.
            stripe.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 5 * Angles.Deg2Rad);
            stripe.AddComponent(new Image { Colour = Colour.Hex("#FF4F88"), RaycastTarget = false });
            var text = stripe.AddChild("text").AddComponent(new Label { Style = StageArt.Stripe(world) });
            text.Rect.Stretch(40, 10, 40, 10);
            root.AddComponent(new InstructionSequence { instructionStripe = rect, instructionText = text });
            return root;
        });
    }
}
