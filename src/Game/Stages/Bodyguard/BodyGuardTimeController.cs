using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>Slow motion while the player aims and the throws fly; normal time again when the stage is decided.</summary>
public sealed class BodyGuardTimeController : Component
{
    // The engine's physics step at normal speed.
    const float Step = 0.02f;

    bool slowed;

    public float timescale { get; set; } = 0.25f;

    public void SlowOn()
    {
        World.Time.TimeScale = timescale;
        World.Time.FixedDeltaTime = Step * timescale;
        slowed = true;
    }

    public void SlowOff()
    {
        World.Time.TimeScale = 1;
        World.Time.FixedDeltaTime = Step;
        slowed = false;
    }

    // The time scale belongs to the whole game: a stage left in slow motion gives it back.
    protected override void OnDestroy()
    {
        if (slowed) SlowOff();
    }
}
