/*
 * Counts nested users of one shared activity, so that only the first Enter and the last Exit drive
 * the state machine. Enter raises the counter and runs EnterActivityState, which either asks the
 * state service for the configured state or parks itself behind a waiting flag. The Started and
 * TransitionEnded handlers pick a parked attempt up again. Attempts end in FinishEntering, which
 * answers the callbacks gathered in pendingEnter. Exit releases the counter and, at zero, abandons
 * a parked attempt or leaves the state.
 */
using Sandrake.Config;

namespace Sandrake;

/// <summary>Lets code enter and leave an activity shared by nested users.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/activityModuleType", "Sandrake.ActivityService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : IAsyncCoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition = true, Action<bool>? callback = null);

    void Exit(bool withTransition = true, Action<bool>? callback = null);
}

/// <summary>The "activityConfig" node: the state the activity enters.</summary>
public sealed class ActivityConfig : ConfigNode
{
    public const string NodeKey = "activityConfig";

    public string activityStateKey = "activity";

    public override string Key => NodeKey;
}

/// <summary>
/// The activity counter. This program has no UI service, so there is no activity window to show; when a state
/// service exists, entering the activity enters its activity state, waiting for the state machine's start-up or
/// for a running transition first.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public sealed class ActivityService : AsyncCoreService, IActivityService
{
    Semaphore entered = new();
    IStateService? states;
    /// <summary>
    /// True from the first Enter until FinishEntering; it tells a nested Enter whether to join the
    /// running attempt or answer at once.
    /// </summary>
    bool entering;
    bool waitingForStartup;
    bool waitingForTransition;
    /// <summary>
    /// Kept from the first Enter because the state may be entered later, from an event handler;
    /// nested calls do not change it.
    /// </summary>
    bool withTransition;
    /// <summary>
    /// Callbacks of the first Enter and of nested ones that arrive while it is still running;
    /// FinishEntering takes and clears them, so each fires once.
    /// </summary>
    Action<bool>? pendingEnter;

    public ActivityConfig? Config { get; private set; }

    public bool IsEntered => entered.IsLocked;

    string StateKey => Config?.activityStateKey ?? "";

    protected override void Initialize(Action<bool> callback)
    {
        Config = Core.Config?.GetDeserializedPropertyTree<ActivityConfig>(ActivityConfig.NodeKey) ?? new ActivityConfig();
        entered = new Semaphore();
        states = Core.GetService<IStateService>();
        // Without a state service there is nothing to subscribe to, and the service works as a
        // plain counter.
        if (states is not null)
        {
            states.ActiveStateChanged += OnActiveStateChanged;
            states.Started += OnStatesStarted;
            states.TransitionEnded += OnTransitionEnded;
        }
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        if (states is not null)
        {
            states.ActiveStateChanged -= OnActiveStateChanged;
            states.Started -= OnStatesStarted;
            states.TransitionEnded -= OnTransitionEnded;
            states = null;
        }
        callback();
    }

    public void Enter(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Enter");
        entered.Raise();
        if (entered.Value > 1)
        {
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
            // With a count of 2 during a running attempt, the second caller hears the same result
            // as the first; once the attempt is over, it is told true immediately.
            if (entering) pendingEnter += callback;
            else callback?.Invoke(true);
            return;
        }
        entering = true;
        this.withTransition = withTransition;
        pendingEnter = callback;
        Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
        EnterActivityState();
    }

    /// <summary>
    /// Called by Enter and again by the event handlers, and repeats all its checks each time. A
    /// wait for start-up can therefore turn into a wait for a transition before the state is
    /// entered.
    /// </summary>
    void EnterActivityState()
    {
        if (states is not null)
        {
            if (states.IsShuttingDown)
            {
                Log.Warning("Activity attempting to enter activity state while state machine is shutting down. This is a prohibited action.");
                FinishEntering(false);
                return;
            }
            if (!states.IsStarted)
            {
                Log.Info("Activity awaiting for state machine startup.");
                // Returning without FinishEntering keeps entering true and the callbacks pending
                // until OnStatesStarted or Exit settles them.
                waitingForStartup = true;
                return;
            }
            if (states.IsInTransition)
            {
                Log.Info("Activity awaiting for end of state transition.");
                waitingForTransition = true;
                return;
            }
        }
        if (string.IsNullOrEmpty(StateKey))
        {
            Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
            // A missing key is a failure only when there is a state service that would need it;
            // without one the result is true.
            FinishEntering(states is null);
            return;
        }
        if (states is null)
        {
            FinishEntering(true);
            return;
        }
        Log.InfoFormat("Enter ActivityState '{0}'", StateKey);
        states.EnterState(StateKey, withTransition, FinishEntering);
    }

    void FinishEntering(bool result)
    {
        entering = false;
        Log.InfoFormat("Activity finish entering with result '{0}'", result);
        // The field is cleared before the call because a callback may call Enter again, and
        // clearing afterwards would drop the callback that new attempt had stored.
        var callback = pendingEnter;
        pendingEnter = null;
        callback?.Invoke(result);
    }

    void OnStatesStarted(bool started)
    {
        if (!waitingForStartup) return;
        // The flag is lowered before the retry, since EnterActivityState may itself start a wait.
        // A start-up that reports false ends the attempt with false.
        waitingForStartup = false;
        if (started) EnterActivityState();
        else FinishEntering(false);
    }

    void OnTransitionEnded()
    {
        if (!waitingForTransition) return;
        waitingForTransition = false;
        EnterActivityState();
    }

    void OnActiveStateChanged(string key, string? previous)
    {
        if (key == StateKey)
        {
            if (entering || IsEntered) Log.InfoFormat("ActivityState became active over '{0}'", previous);
            else Log.Warning("Activity State became active without use of Core.Activity service. This is not recommended.Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself.");
        }
        else if (previous == StateKey && IsEntered)
        {
            Log.Info("ActivityState exited. It will be resumed once next state is loaded.");
        }
    }

    public void Exit(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Exit");
        // Checking first keeps Release from being called at zero, which it treats as an error; the
        // caller hears false instead.
        if (!IsEntered)
        {
            Log.Info("Trying to exit Activity when it was not entered");
            callback?.Invoke(false);
            return;
        }
        entered.Release();
        Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
        // Going from 2 to 1 leaves the state active for the remaining user and still counts as a
        // successful exit.
        if (entered.Value > 0)
        {
            Log.InfoFormat("Activity call exit callback with result '{0}'", true);
            callback?.Invoke(true);
            return;
        }
        Log.Info("Activity hide ActivityWindow");
        Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
        void Done(bool result)
        {
            Log.InfoFormat("Activity call exit callback with result '{0}'", result);
            callback?.Invoke(result);
        }
        if (waitingForStartup || waitingForTransition)
        {
            // The activity state was never entered: leaving only stops the wait.
            Log.Info(waitingForStartup ? "Exit Activity during state during state machine startup wait" : "Exit Activity during state transition wait");
            waitingForStartup = waitingForTransition = false;
            // Those waiting in Enter are told false before the one leaving is told true.
            FinishEntering(false);
            Done(true);
            return;
        }
        // With no running state machine or no key there is no state to leave, so the exit succeeds
        // directly.
        if (states is null || !states.IsStarted || states.IsShuttingDown || string.IsNullOrEmpty(StateKey)) Done(true);
        else states.ExitState(StateKey, withTransition, Done);
    }
}
