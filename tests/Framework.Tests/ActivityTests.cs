/*
 * Checks when the activity service may enter its state and what it logs on the way. The
 * configuration makes the framework create ScriptedStates as its state service, and the tests then
 * set its flags or raise its events by hand. The activity service reacts through those events and
 * calls back into EnterState and ExitState, which record the keys they were given. The framework's
 * configuration is shared by the process, so Dispose puts a default one back.
 */
using Sandrake;

namespace Nuzzleby.Framework.Tests;

public sealed class ActivityTests : IDisposable
{
    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the JSON's own single and
    /// double braces stay as text. The type is named with its assembly so that the framework can
    /// find it in this test project.
    /// </summary>
    readonly TestWorld test = new($$$"""
        {"logger":{"releaseBuildFilterSettings":{"typeFilter":2147483647}},
         "servicesFacade":{"initializeCoreAutomatically":true,
          "servicesConfig":{"stateServiceType":"{{{typeof(ScriptedStates).FullName}}}, {{{typeof(ScriptedStates).Assembly.GetName().Name}}}"}}
        }
        """);

    readonly ScriptedStates states;
    readonly IActivityService activity;

    public ActivityTests()
    {
        // Setup comes first and a few frames follow before the services are asked for. The states
        // fetched here are the ones the activity service listens to, so driving them drives it.
        Core.Setup(test.World, new Sandrake.Native.DevicePlatform());
        test.World.RunFrames(3);
        states = Assert.IsType<ScriptedStates>(Core.GetService<IStateService>());
        activity = Core.GetService<IActivityService>()!;
    }

    public void Dispose()
    {
        test.Dispose();
        // Every logger took up this configuration's filter: give them the default back for the tests after these.
        Sandrake.Config.ConfigTools.LoadConfig("{}");
        Sandrake.Config.ConfigTools.ResetConfigCache();
    }

    IEnumerable<string> Messages => test.Lines.Select(static l => l.Message);

    public static TheoryData<string, string> Waits => new()
    {
        { "startup", "Activity awaiting for state machine startup." },
        { "transition", "Activity awaiting for end of state transition." },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Entering_waits_for_the_state_machine_then_enters_the_activity_state(string wait, string line)
    {
        // Just one flag holds the entry back in each row; the other is left as it would be in a
        // ready machine.
        states.IsStarted = wait != "startup";
        states.IsInTransition = wait == "transition";
        var results = new List<bool>();

        activity.Enter(callback: results.Add);
        Assert.Contains(line, Messages);
        Assert.Equal((0, 0), (results.Count, states.Entered.Count));

        // No frame is run after this: the waiting entry has to finish inside the event, callback
        // included.
        if (wait == "startup") states.Start();
        else states.EndTransition();

        Assert.Equal([true], results);
        Assert.Equal(["activity"], states.Entered);
        Assert.Contains("ActivityState became active over 'game'", Messages);
        Assert.True(activity.IsEntered);
    }

    [Fact]
    public void Entering_while_the_state_machine_shuts_down_is_refused()
    {
        // A refusal is told at once, by a callback with false and a warning, and EnterState is not
        // called.
        states.IsShuttingDown = true;
        var results = new List<bool>();

        activity.Enter(callback: results.Add);

        Assert.Equal([false], results);
        Assert.Empty(states.Entered);
        Assert.Contains("Activity attempting to enter activity state while state machine is shutting down. This is a prohibited action.", test.Warnings);
    }

    [Fact]
    public void The_activity_state_changed_from_outside_is_reported()
    {
        // This only raises the event, without a call to Enter, which is how the service sees a
        // change made by other code.
        states.Activate("activity", "game");
        Assert.Contains("Activity State became active without use of Core.Activity service. This is not recommended.Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself.", test.Warnings);

        activity.Enter();
        // Another state takes over while the activity is still entered. Exit must then still ask
        // the machine to leave "activity".
        states.Activate("shop", "activity");
        Assert.Contains("ActivityState exited. It will be resumed once next state is loaded.", Messages);

        activity.Exit();
        Assert.Equal(["activity"], states.Exited);
        Assert.False(activity.IsEntered);
    }
}

/// <summary>A state machine driven by the test: it starts and ends transitions when told, and enters states at once.</summary>
public sealed class ScriptedStates : CoreService, IStateService
{
    public bool IsStarted { get; set; } = true;

    public bool IsShuttingDown { get; set; }

    public bool IsInTransition { get; set; }

    public List<string> Entered { get; } = [];

    public List<string> Exited { get; } = [];

    public event Action<string, string?>? ActiveStateChanged;

    public event Action<bool>? Started;

    public event Action? TransitionEnded;

    protected override void Initialize() { }

    public void Start()
    {
        // The flag changes before the event, so a handler that checks it sees the machine as
        // started.
        IsStarted = true;
        Started?.Invoke(true);
    }

    public void EndTransition()
    {
        IsInTransition = false;
        TransitionEnded?.Invoke();
    }

    public void Activate(string key, string? previous) => ActiveStateChanged?.Invoke(key, previous);

    public void EnterState(string key, bool withTransition, Action<bool> done)
    {
        // Records the key, announces the change and confirms it, all before returning;
        // withTransition has no effect. The previous state is given as "game" whatever came
        // before, hence the 'game' in the expected log line.
        Entered.Add(key);
        Activate(key, "game");
        done(true);
    }

    public void ExitState(string key, bool withTransition, Action<bool> done)
    {
        Exited.Add(key);
        Activate("game", key);
        done(true);
    }
}
