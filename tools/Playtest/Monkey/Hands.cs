using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.UI;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Monkey;

/// <summary>What the monkey's hands did, counted for the report.</summary>
public sealed class HandCounts
{
    public int Taps, ButtonTaps, Holds, Drags, MultiTouches, Resizes, FocusChanges, Pauses;

    public override string ToString() =>
        $"{Taps} taps ({ButtonTaps} on buttons), {Holds} holds, {Drags} drags, {MultiTouches} multi-touches, " +
        $"{Resizes} resizes, {FocusChanges} focus changes, {Pauses} pauses";
}

/// <summary>
/// Random hands on the game: taps anywhere and on whatever button shows, holds, drags, several fingers at once,
/// window resizes, focus lost and regained, and the application paused and resumed. One call a frame.
/// </summary>
public sealed class Hands(Random random)
{
    // A finger on the glass: where it is, which way it slides (zero for a hold), and the frame it lifts.
    sealed record Finger(int Id, Vector2 At, Vector2 Slide, int Until)
    {
        public Vector2 At { get; set; } = At;
    }

    readonly List<Finger> fingers = [];
    int frame, focusBackAt = -1, resumeAt = -1;

    public HandCounts Counts { get; } = new();

    /// <summary>Whether any input went in since the last call to <see cref="TakeArrived"/>.</summary>
    public bool TakeArrived()
    {
        var arrived = this.arrived;
        this.arrived = false;
        return arrived;
    }

    bool arrived;

    public void Step(World world)
    {
        frame++;
        Lift(world, lifting: false);
        if (focusBackAt == frame) world.SetFocus(true);
        if (resumeAt == frame) world.SetPaused(false);

        // Each kind of input has its band of the roll; a band whose fingers are busy does nothing this frame.
        var roll = random.NextDouble();
        var mouseFree = fingers.All(static f => f.Id != 0);
        if (roll < 0.02)
        {
            if (mouseFree) TapButton(world);
        }
        else if (roll < 0.03)
        {
            if (mouseFree) Tap(world, Anywhere());
        }
        else if (roll < 0.036)
        {
            if (mouseFree) Put(world, 0, Anywhere(), Vector2.Zero, random.Next(10, 180), ref Counts.Holds);
        }
        else if (roll < 0.042)
        {
            if (mouseFree) Put(world, 0, Anywhere(), Slide(), random.Next(10, 120), ref Counts.Drags);
        }
        else if (roll < 0.044)
        {
            if (fingers.Count == 0) MultiTouch(world);
        }
        else if (roll < 0.0445) Resize(world);
        else if (roll < 0.045)
        {
            if (focusBackAt < frame) LoseFocus(world);
        }
        else if (roll < 0.0453)
        {
            if (resumeAt < frame) Pause(world);
        }
    }

    /// <summary>Lifts every finger, as before the game is quit.</summary>
    public void LiftAll(World world) => Lift(world, lifting: true);

    /// <summary>Forgets fingers and pending focus or resume; the world they touched is gone.</summary>
    public void Forget()
    {
        fingers.Clear();
        focusBackAt = resumeAt = -1;
    }

    void Lift(World world, bool lifting)
    {
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            var finger = fingers[i];
            if (lifting || frame >= finger.Until)
            {
                world.Pointer.Release(finger.Id, finger.At);
                fingers.RemoveAt(i);
                arrived = true;
                continue;
            }
            if (finger.Slide == Vector2.Zero) continue;
            finger.At = Clamp(finger.At + finger.Slide);
            world.Pointer.Move(finger.Id, finger.At);
            arrived = true;
        }
    }

    void TapButton(World world)
    {
        var buttons = CanvasEyes.Buttons(world);
        if (buttons.Count == 0)
        {
            Tap(world, Anywhere());
            return;
        }
        Counts.ButtonTaps++;
        Tap(world, buttons[random.Next(buttons.Count)].At);
    }

    void Tap(World world, Vector2 at)
    {
        Counts.Taps++;
        CanvasEyes.Tap(world, at);
        arrived = true;
    }

    void Put(World world, int id, Vector2 at, Vector2 slide, int frames, ref int count)
    {
        count++;
        world.Pointer.Press(id, at);
        fingers.Add(new Finger(id, at, slide, frame + frames));
        arrived = true;
    }

    void MultiTouch(World world)
    {
        Counts.MultiTouches++;
        var count = random.Next(2, 5);
        var frames = random.Next(10, 120);
        var ignored = 0;
        for (var id = 0; id < count; id++) Put(world, id, Anywhere(), random.Next(2) == 0 ? Vector2.Zero : Slide(), frames + random.Next(-5, 6), ref ignored);
    }

    void Resize(World world)
    {
        Counts.Resizes++;
        // Narrow, wide and odd windows alike; the canvas letterboxes into any of them.
        world.Screen.Resize(random.Next(200, 2600), random.Next(200, 2600));
    }

    void LoseFocus(World world)
    {
        Counts.FocusChanges++;
        world.SetFocus(false);
        focusBackAt = frame + random.Next(1, 300);
    }

    void Pause(World world)
    {
        Counts.Pauses++;
        world.SetPaused(true);
        resumeAt = frame + random.Next(1, 300);
    }

    Vector2 Anywhere() => new(random.NextSingle() * Canvas.Width, random.NextSingle() * Canvas.Height);

    Vector2 Slide() => new((random.NextSingle() - 0.5f) * 60, (random.NextSingle() - 0.5f) * 60);

    static Vector2 Clamp(Vector2 at) => Vector2.Clamp(at, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
}
