namespace Sandrake;

/// <summary>What the facade needs of every service: start, stop, and whether it is started.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}

/// <summary>Marks a framework service; the facade finds, orders, creates and starts every one.</summary>
public interface ICoreService : ICoreServiceBase;

/// <summary>A service that finishes its start and stop later and says so through its events.</summary>
public interface IAsyncCoreService : ICoreService
{
    event Action? WillInitialize;

    event Action? InitializationSucceeded;

    event Action? InitializationFailed;

    event Action? WillDeinitialize;

    event Action? Deinitialized;
}
