using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Sandrake;
using Sandrake.Engine;
using Sandrake.FilteredLoggerConfigurator;
using Sandrake.Initialization;
using Sandrake.Input;
using Sandrake.Localization;
using Sandrake.Native;
using Sandrake.Utility;

/// <summary>
/// The framework's static services facade: it reads the configuration, starts the configured services in the
/// order of their requirements, hands them out, and stops them in reverse order.
/// </summary>
public static partial class Core
{
    static CoreInitializer? initializer;
    static Node? root;

    public static Sandrake.Config.Config? Config { get; set; }

    public static IDataService? Data { get; internal set; }

    public static IFrameHostService? FrameHost { get; internal set; }

    public static IActivityService? Activity { get; internal set; }

    public static IStateService? States { get; internal set; }

    public static IInputService? Input { get; internal set; }

    public static IAdvertsService? Adverts { get; internal set; }

    public static IAudioService? Audio { get; internal set; }

    public static ILocalizationService? Localization { get; internal set; }

    public static ILocalizationService? Locale => Localization;

    public static IPluginsService? Plugins { get; internal set; }

    public static IStoreService? Store { get; internal set; }

    public static IUIService? UI { get; internal set; }

    public static ILoggerConfiguratorService? LoggerConfigurator { get; internal set; }

    public static IRemoteConfigHandler? RemoteConfigHandler { get; internal set; }

    public static bool IsInitialized => initializer?.IsInitialized ?? false;

    public static bool IsInitializing => initializer?.IsInitializing ?? false;

    public static bool IsDeinitializing { get; private set; }

    public static bool IsShuttingDown { get; private set; }

    public static event Action? WillInitialize;

    public static event Action? InitializationSucceeded;

    public static event Action? InitializationFailed;

    public static event Action? WillDeinitialize;

    public static event Action? Deinitialized;

    /// <summary>The world the framework runs in, once <see cref="Setup"/> has attached it.</summary>
    public static World? World => Application.World;

    /// <summary>The persistent node that holds the framework's own objects (frame host, native receivers).</summary>
    public static Node? Root
    {
        get
        {
            if (root is { IsDestroyed: false } || Application.World is not { } world) return root;
            return root = world.Persistent.Add("Core");
        }
    }

    /// <summary>
    /// Attaches the framework to <paramref name="world"/> on its main thread, with the device services it may
    /// call, and loads the shipped configuration; starts the services when the configuration asks for it.
    /// Call it once when the program loads, before the first scene; again only after <see cref="ShutDown"/>.
    /// </summary>
    public static void Setup(World world, DevicePlatform? device = null)
    {
        if ((IsInitialized || IsInitializing) && Application.World is { } current && current != world)
        {
            Log.Warning("Core is running in another world. Shut it down before attaching it to a new one.");
            return;
        }
        ThreadUtility.SetMainThreadId();
        Application.CacheRuntimeValues(world);
        // Work the services start here resumes on the world's main thread, as it does inside a frame.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.MainThread);
        try
        {
            Attach(world, device);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    static void Attach(World world, DevicePlatform? device)
    {
        DevicePlatform.Current = device ?? new DevicePlatform();
        root = null;
        Sandrake.Metadata.SystemLocaleProvider.Initialize(DevicePlatform.Current.Locale);
        initializer ??= new CoreInitializer(typeof(Core));
        Config ??= Sandrake.Config.ConfigTools.LoadConfig();
        // Each world's program ships its own record; a new world reads it afresh.
        Sandrake.Config.BuildPlatform.Reload();
        Log.Info($"Build platform: {Sandrake.Config.BuildPlatform.DisplayName(Sandrake.Config.BuildPlatform.Current)}");
        if (initializer.FacadeNode.initializeCoreAutomatically) Initialize();
    }

    public static void Initialize() => Initialize(null);

    public static void Initialize(Action<bool>? callback)
    {
        if (IsInitialized || IsInitializing) return;
        if (initializer is null || Application.World is null)
        {
            Log.Error("Core.Setup must attach a world before Core is initialized.");
            callback?.Invoke(false);
            return;
        }
        WillInitialize?.Invoke();
        Config ??= Sandrake.Config.ConfigTools.LoadConfig();
        initializer.Initialize(success =>
        {
            if (success) InitializationSucceeded?.Invoke();
            else InitializationFailed?.Invoke();
            callback?.Invoke(success);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    /// <summary>Stops the services in reverse order and destroys the framework's own objects.</summary>
    public static void Deinitialize(Action? callback)
    {
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
        if (root is { IsDestroyed: false })
            foreach (var child in root.Children.ToArray()) child.Destroy();
        initializer?.Deinitialize(false, () =>
        {
            IsDeinitializing = false;
            Deinitialized?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>Stops the services; with <paramref name="clearServiceInstances"/>, also drops them and their facade properties.</summary>
    public static void ShutDown(bool clearServiceInstances, Action? callback = null)
    {
        IsShuttingDown = true;
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
        if (initializer is null)
        {
            IsShuttingDown = IsDeinitializing = false;
            callback?.Invoke();
            return;
        }
        initializer.Deinitialize(clearServiceInstances, () =>
        {
            IsShuttingDown = false;
            IsDeinitializing = false;
            Deinitialized?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>The first service, in start order, that is a <typeparamref name="T"/>; none when there is none.</summary>
    public static T? GetService<T>() where T : class => initializer?.GetService<T>();

    public static T? GetModule<T>() where T : class => initializer?.GetService<T>();

    /// <summary>Hands a back request to the UI or state service; this program has neither, so it does nothing.</summary>
    public static void RequestBack() { }
}
