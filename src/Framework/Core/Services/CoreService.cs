/*
 * Supplies the two service bases that CoreInitializer drives through their interfaces. Both route
 * the interface calls to InitializeService and DeinitializeService, which check IsInitialized and
 * then call the protected methods a subclass writes. CoreService changes the flag when the
 * subclass method returns; AsyncCoreService changes it in the callback and then raises the
 * matching event.
 */
namespace Sandrake;

/// <summary>The base of a service that starts and stops at once.</summary>
public abstract class CoreService : ICoreService
{
    public virtual bool IsInitialized { get; protected set; }

    /// <summary>
    /// Implemented explicitly, so the interface call passes the guard instead of reaching the
    /// protected method of the same name.
    /// </summary>
    void ICoreServiceBase.Initialize() => InitializeService();

    void ICoreServiceBase.Deinitialize() => DeinitializeService();

    public virtual void InitializeService()
    {
        if (IsInitialized)
        {
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", GetType().FullName);
            return;
        }
        Initialize();
        // Reached only when Initialize returns; an exception leaves the flag false, and
        // CoreInitializer treats the service as failed.
        IsInitialized = true;
    }

    public virtual void DeinitializeService()
    {
        if (!IsInitialized)
        {
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", GetType().FullName);
            return;
        }
        Deinitialize();
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected virtual void Deinitialize() { }
}

/// <summary>The base of a service whose start and stop report through a callback, possibly frames later.</summary>
public abstract class AsyncCoreService : IAsyncCoreService
{
    public event Action? WillInitialize;

    public event Action? InitializationSucceeded;

    public event Action? InitializationFailed;

    public event Action? WillDeinitialize;

    public event Action? Deinitialized;

    public virtual bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize() => InitializeService();

    void ICoreServiceBase.Deinitialize() => DeinitializeService();

    /// <summary>
    /// A refused call raises no event, so a caller waiting for one must check IsInitialized first,
    /// as StartNext does.
    /// </summary>
    public virtual void InitializeService()
    {
        if (IsInitialized)
        {
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", GetType().FullName);
            return;
        }
        WillInitialize?.Invoke();
        Initialize(success =>
        {
            // Set before the events, so listeners read the new state.
            IsInitialized = success;
            if (success) InitializationSucceeded?.Invoke();
            else InitializationFailed?.Invoke();
        });
    }

    public virtual void DeinitializeService()
    {
        if (!IsInitialized)
        {
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", GetType().FullName);
            return;
        }
        WillDeinitialize?.Invoke();
        Deinitialize(() =>
        {
            IsInitialized = false;
            Deinitialized?.Invoke();
        });
    }

    protected abstract void Initialize(Action<bool> callback);

    /// <summary>
    /// By default the stop completes at once, inside DeinitializeService; an override must call the
    /// callback for Deinitialized to be raised.
    /// </summary>
    protected virtual void Deinitialize(Action callback) => callback();
}
