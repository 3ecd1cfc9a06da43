/*
 * Runs the TV watcher as a loop from idle through alerted and watching to returning, and back to
 * idle. Each state works on the shared Enemy and asks to leave by raising a named event, which the
 * transitions set up in Enemy.Start map to the next state. Those transitions reuse one instance of
 * each state, so OnEnter must reset timers and OnExit must drop subscriptions.
 */
using Nuzzleby.Engine.Input;
using Nuzzleby.Game.Stages.Watchers;
using TivaroFSM;

namespace EnemyStates;

/// <summary>The TV watcher's event names.</summary>
public static class EventStrings
{
    public const string ALERTED = "alerted";
    public const string START_WATCHING = "start_watching";
    public const string RETURN = "return";
    public const string SIT = "sit";
    public const string CATCH = "catch";
    public const string FOCUS = "focus";
    public const string DEFEAT = "defeat";
}

/// <summary>Watching the screen; after a random pause the first kiss alerts it.</summary>
public sealed class Idle(Enemy enemy) : State
{
    float _timer;

    public override void OnEnter()
    {
        enemy.animator?.SetBool("watching", false);
        _timer = enemy.World.Random.Range(0f, 2f);
    }

    public override void OnUpdate()
    {
        // Each press of A adds a second to the pause: 1.5 left becomes 2.5. The timer keeps
        // falling below zero, so at -5 a press gives -4 and delays nothing.
        if (enemy.World.Keyboard.WentDown(Key.A)) _timer += 1;
        _timer -= enemy.World.Time.DeltaTime;
        if (_timer < 0 && enemy.kissController is { IsKissing: true }) FSMEvent(EventStrings.ALERTED);
    }
}

/// <summary>Something is off: a question mark, a short pause, then the look.</summary>
public sealed class Alerted(Enemy enemy) : State
{
    float _timer;

    public float _alertTime { get; set; } = 0.5f;

    public override void OnEnter()
    {
        enemy.animator?.SetBool("alert", true);
        enemy.warningNotification?.PlayQMark();
        _timer = _alertTime;
    }

    public override void OnUpdate()
    {
        _timer -= enemy.World.Time.DeltaTime;
        if (_timer >= 0) return;
        enemy.animator?.SetBool("alert", false);
        FSMEvent(EventStrings.START_WATCHING);
    }
}

/// <summary>Turned round with the cone open; any kiss in sight is a catch.</summary>
public sealed class Watching(Enemy enemy) : State
{
    public override void OnEnter()
    {
        enemy.animator?.SetBool("watching", true);
        enemy.animator?.SetBool("distrusting", true);
        // With no watching controller nothing raises RETURN, so only a catch or a defeat ends this
        // state.
        if (enemy.watchingController is null) return;
        enemy.watchingController.StartWatching(0.35f);
        enemy.watchingController.OnWatchingDone += Done;
    }

    public override void OnUpdate()
    {
        // Sight comes from a search made every 0.1 seconds, so a catch can trail the couple's
        // entry into the cone slightly.
        if (enemy.fovController is { TargetInSight: true } && enemy.kissController is { IsKissing: true }) FSMEvent(EventStrings.CATCH);
    }

    public override void OnExit()
    {
        // Without this, the next look would subscribe a second time and raise RETURN twice.
        if (enemy.watchingController is not null) enemy.watchingController.OnWatchingDone -= Done;
    }

    void Done() => FSMEvent(EventStrings.RETURN);
}

/// <summary>Turning back to the screen; a kiss now makes it look again, quickly.</summary>
public sealed class Returning(Enemy enemy) : State
{
    public override void OnEnter()
    {
        if (enemy.kissController is not null) enemy.kissController.OnStartKissing += LookAgain;
        var turn = enemy.watchingController?.StopWatching();
        // SIT waits for the turn to finish, leaving time for a kiss to interrupt; with no turn to
        // wait for, it is raised at once.
        if (turn is { } turning) turning.Then(() => FSMEvent(EventStrings.SIT));
        else FSMEvent(EventStrings.SIT);
    }

    public override void OnExit()
    {
        if (enemy.kissController is not null) enemy.kissController.OnStartKissing -= LookAgain;
    }

    void LookAgain() => FSMEvent(EventStrings.START_WATCHING);
}

/// <summary>Caught them: stares at the player.</summary>
public sealed class Catching(Enemy enemy) : State
{
    public override void OnEnter() => enemy.CatchPlayer();

    public override void OnUpdate()
    {
        if (enemy.boy is not { } boy) return;
        var node = enemy.Node;
        // Taking the watcher's own height keeps it upright as it turns.
        node.LookAt(boy.Position with { Y = node.Position.Y });
    }
}

/// <summary>
/// Reached by a global transition, so it can interrupt the other states; no transition leads out.
/// </summary>
public sealed class Defeated(Enemy enemy) : State
{
    public override void OnEnter() => enemy.fovController?.TurnOffFOV();
}
