using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays the posing stages by pointer. In a pose-kiss stage it takes the handle over the head and drags it onto
/// the partner's lips, and holds it there. In a barbell stage it drags each hand's handle onto the bar's end, then
/// each lifting handle straight up to chest height. To lose time, as a careless player does, it first drags the
/// first handle the wrong way and lets go.
/// </summary>
public sealed class PosePlayer : IStagePlayer
{
    const int DragFrames = 24;

    PlayerGoal goal;
    int frame;
    int dragFrame;
    bool blundered;
    Vector2 from, to;
    bool dragging;
    bool holdAtEnd;

    public bool Plays(LevelType levelType) => levelType.Name == PoseLevels.KissType.Name || levelType.Name == PoseLevels.BarbellType.Name;

    /// <summary>Nothing a player does loses this stage; a careless one only takes longer.</summary>
    public bool CanLose => false;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        dragging = false;
        blundered = goal == PlayerGoal.Win;
    }

    public void Step(World world)
    {
        frame++;
        if (frame == 15)
        {
            world.Pointer.Press(0, new Vector2(540, 1300));
            world.Pointer.Release(0, new Vector2(540, 1300));
            return;
        }
        if (frame < 40 || world.Graphics.ActiveCamera is not { } camera) return;
        if (dragging)
        {
            Drag(world);
            return;
        }
        var handle = Handles(world).FirstOrDefault();
        if (handle is null) return;
        var at = handle.WorldRect.Center;
        if (!Goal(world, camera, at, out var target, out holdAtEnd)) return;
        if (!blundered)
        {
            blundered = true;
            target = at + new Vector2(at.X >= 540 ? 220 : -220, 160);
            holdAtEnd = false;
        }
        from = at;
        to = target;
        dragFrame = 0;
        dragging = true;
        world.Pointer.Press(0, from);
    }

    void Drag(World world)
    {
        dragFrame++;
        if (dragFrame <= DragFrames)
        {
            var t = dragFrame / (float)DragFrames;
            world.Pointer.Move(0, Vector2.Lerp(from, to, t * t * (3 - 2 * t)));
            return;
        }
        // A kiss is held until the heart is full; a hand is let go once it is there.
        if (holdAtEnd && Handles(world).Any()) return;
        if (dragFrame < DragFrames + 8) return;
        world.Pointer.Release(0, to);
        dragging = false;
    }

    /// <summary>Where the handle at <paramref name="at"/> should go, as the screen shows it.</summary>
    static bool Goal(World world, Camera camera, Vector2 at, out Vector2 target, out bool hold)
    {
        target = default;
        hold = false;
        if (Find(world, "Partner")?.GetComponent<Person>() is { } partner && Find(world, "Barbell") is null)
        {
            // The handle sits beside the head: it goes where it puts the head on the lips.
            var head = Find(world, "head target") is { } lean ? Flat(camera.WorldToCanvas(lean.Position)) : at;
            target = Flat(camera.WorldToCanvas(partner.MouthPosition)) + (at - head);
            hold = true;
            return true;
        }
        if (Find(world, "left grip") is not { } left || Find(world, "right grip") is not { } right) return false;
        var grips = new[] { Flat(camera.WorldToCanvas(left.Position)), Flat(camera.WorldToCanvas(right.Position)) };
        var tops = new[] { Flat(camera.WorldToCanvas(Find(world, "left top")!.Position)), Flat(camera.WorldToCanvas(Find(world, "right top")!.Position)) };
        var nearest = Vector2.Distance(at, grips[0]) < Vector2.Distance(at, grips[1]) ? 0 : 1;
        // A handle sitting on the bar lifts it; one elsewhere is a hand that has to reach the bar.
        target = Vector2.Distance(at, grips[nearest]) < 40 ? tops[nearest] + new Vector2(0, 30) : grips[nearest];
        return true;
    }

    static IEnumerable<UIRect> Handles(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var rect in scene.FindComponents<UIRect>(includeInactive: false))
                if (rect.Node.Name == "pose handle" && rect.Node.LocalScale.X > 0.95f && rect.Node.GetComponent<Image>() is { RaycastTarget: true })
                    yield return rect;
    }

    static Vector2 Flat(Vector3 canvas) => new(canvas.X, canvas.Y);

    static Node? Find(World world, string name)
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.Find(name) is { } node) return node;
        return null;
    }
}
