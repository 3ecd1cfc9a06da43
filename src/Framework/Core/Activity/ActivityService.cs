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
/// The activity counter. This program has no state or UI service, so entering only counts and logs: there is
/// no activity window to show and no state to enter.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public sealed class ActivityService : AsyncCoreService, IActivityService
{
    Semaphore entered = new();

    public ActivityConfig? Config { get; private set; }

    public bool IsEntered => entered.IsLocked;

    protected override void Initialize(Action<bool> callback)
    {
        Config = Core.Config?.GetDeserializedPropertyTree<ActivityConfig>(ActivityConfig.NodeKey) ?? new ActivityConfig();
        entered = new Semaphore();
        callback(true);
    }

    public void Enter(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Enter");
        entered.Raise();
        if (entered.Value > 1)
        {
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
            callback?.Invoke(true);
            return;
        }
        Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
        if (string.IsNullOrEmpty(Config?.activityStateKey)) Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
        Log.InfoFormat("Activity finish entering with result '{0}'", true);
        callback?.Invoke(true);
    }

    public void Exit(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Exit");
        if (!IsEntered)
        {
            Log.Info("Trying to exit Activity when it was not entered");
            callback?.Invoke(false);
            return;
        }
        entered.Release();
        Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
        if (entered.Value == 0)
        {
            Log.Info("Activity hide ActivityWindow");
            Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
        }
        Log.InfoFormat("Activity call exit callback with result '{0}'", true);
        callback?.Invoke(true);
    }
}
