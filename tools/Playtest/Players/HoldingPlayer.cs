using Nuzzleby.Content;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// A player of the stages played by holding one finger down: each frame it looks at the screen and decides whether
/// to hold. A stage on its own waits for a touch; in the game the ready screen's tap has already started it.
/// </summary>
public abstract class HoldingPlayer : IStagePlayer
{
    // Frames to let a lone stage show it is ready, and then to let the intro play before deciding.
    const int StartTapAt = 20, IntroFrames = 40;

    ScreenReader? eyes;
    Finger? finger;
    int frame;
    int decideFrom;

    protected bool Careless { get; private set; }

    /// <summary>What the player sees of the stage, looked at afresh each frame it decides.</summary>
    protected ScreenReader Eyes => eyes!;

    public abstract bool Plays(LevelType levelType);

    public void Begin(World world, PlayerGoal goal)
    {
        eyes = new ScreenReader(world);
        finger = new Finger(world);
        Careless = goal == PlayerGoal.Lose;
        frame = 0;
        decideFrom = world.Scenes.IsLoaded(GameContent.MetaScene) ? IntroFrames : StartTapAt + IntroFrames;
        Reset();
    }

    public void Step(World world)
    {
        if (eyes is null || finger is null) return;
        frame++;
        if (frame == StartTapAt && decideFrom > IntroFrames) finger.Tap();
        if (frame < decideFrom) return;
        if (Aside(world))
        {
            finger.Hold(false);
            return;
        }
        eyes.Look();
        finger.Hold(Decide(eyes));
    }

    /// <summary>Forgets what the last try learned.</summary>
    protected virtual void Reset()
    {
    }

    /// <summary>Something on the screen besides the stage (a popup, an ad) to deal with first; true when it took the frame.</summary>
    protected virtual bool Aside(World world) => false;

    /// <summary>True to hold the finger down this frame.</summary>
    protected abstract bool Decide(ScreenReader eyes);
}
