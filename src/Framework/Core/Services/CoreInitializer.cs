/*
 * Runs the service lifecycle for a facade class that it reaches by reflection. Initialize
 * optionally waits for a remote configuration handler; InitializeServices then builds an entry per
 * service, resolves and sorts them, creates the instances and hands over to StartNext, which ends
 * in Finish. Deinitialize walks the same list backwards through StopNext and ends in FinishStop.
 * An asynchronous service suspends either walk until its event arrives, so the position and the
 * waiting callback live in fields. Deinitialize does its work only after a successful start.
 */
using System.Reflection;
using System.Text;
using Sandrake.Config;
using Sandrake.Utility;

namespace Sandrake.Initialization;

/// <summary>
/// Discovers the program's services, orders them by their declared requirements, creates them and starts them
/// one at a time; stops them in reverse order.
/// </summary>
public sealed class CoreInitializer
{
    readonly Type coreClassType;
    readonly PropertyInfo configProperty;
    readonly Func<IEnumerable<Type>> candidateTypes;
    readonly List<PropertyInfo> facadeProperties;
    /// <summary>
    /// Holds the entries in start order once InitializeServices has sorted them; stopping and
    /// GetService rely on that order.
    /// </summary>
    List<CoreServiceInitializer> initializers = [];
    PropertyInfo? remoteHandlerProperty;
    IRemoteConfigHandler? remoteHandler;
    Action<bool>? pendingStart;
    Action? pendingStop;
    /// <summary>
    /// Position of the service being started; OnResult advances it, or StartNext when the service
    /// is already running.
    /// </summary>
    int index;
    int stopIndex;

    /// <param name="coreClassType">The facade class, with a public static Config property and one property per service.</param>
    /// <param name="candidateTypes">The types to discover services among; by default the whole program.</param>
    public CoreInitializer(Type coreClassType, Func<IEnumerable<Type>>? candidateTypes = null)
    {
        this.coreClassType = coreClassType ?? throw new ArgumentNullException(nameof(coreClassType));
        configProperty = coreClassType.GetProperty("Config", BindingFlags.Public | BindingFlags.Static)
            ?? throw new ArgumentException($"Type '{coreClassType}' does not contain public static Config property and as such is not fit to be treated as 'Core' class.");
        // Interfaces are included because InitializeServices looks among them for the ones whose
        // implementation the configuration names.
        this.candidateTypes = candidateTypes ?? (static () => ReflectionUtility.GetInheritingTypes(typeof(ICoreService), includeAbstract: true, includeInterfaces: true));
        // CanWrite also holds for a non-public setter, so properties with an internal setter
        // qualify. A get-only alias drops out: of Core's Localization and Locale, which share a
        // type, only Localization can be filled.
        facadeProperties = [.. coreClassType.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).Where(static p => p.CanWrite)];
    }

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public bool IsDeinitializing { get; private set; }

    public Config.Config? Config
    {
        get => configProperty.GetValue(null) as Config.Config;
        set => configProperty.SetValue(null, value);
    }

    /// <summary>
    /// Goes through Config on each read, so it follows a replaced configuration; with none loaded,
    /// an empty one supplies the node.
    /// </summary>
    public ServicesFacadeConfigNode FacadeNode => (Config ?? new Config.Config()).GetDeserializedPropertyTree<ServicesFacadeConfigNode>(ServicesFacadeConfigNode.NodeKey);

    public IReadOnlyList<CoreServiceInitializer> Initializers => initializers;

    public T? GetService<T>() where T : class
    {
        // When several services fit T, the one that starts first wins.
        foreach (var initializer in initializers)
            if (initializer.Instance is T service) return service;
        return null;
    }

    /// <summary>
    /// Both refusals below return without calling the callback; otherwise it is kept in
    /// pendingStart until Finish.
    /// </summary>
    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
        {
            Log.Warning("Core is already initialized. Cannot initialize it again until it's deinitialized.");
            return;
        }
        if (IsInitializing)
        {
            Log.Warning("Core is in process of initialization. Cannot Initialize it again until current initialization process fails or until it's deinitialized.");
            return;
        }
        pendingStart = callback;
        IsInitializing = true;
        var node = FacadeNode;
        remoteHandlerProperty = facadeProperties.FirstOrDefault(static p => p.PropertyType == typeof(IRemoteConfigHandler));
        // A handler is created only when the facade has a writable property to hold it; a
        // configured type that yields no handler is skipped, and the services start without one.
        if (remoteHandlerProperty is not null && ReflectionUtility.CreateInstance(node.remoteConfigHandlerTypeName) is IRemoteConfigHandler handler)
        {
            remoteHandler = handler;
            remoteHandlerProperty.SetValue(null, handler);
            if (node.waitForRemoteConfig)
            {
                // The services start when the handler calls back, so this method can return while
                // IsInitializing is still true.
                handler.Initialize(InitializeServices);
                return;
            }
            handler.Initialize(null);
        }
        InitializeServices();
    }

    /// <summary>
    /// Builds, checks and sorts the whole list before creating any instance, so a missing
    /// requirement or a cycle stops the start before a service is constructed.
    /// </summary>
    void InitializeServices()
    {
        var config = Config ?? new Config.Config();
        Exceptions.Initialize(config.GetPropertyTree(DiagnosticsConfig.NodeKey));
        var types = candidateTypes().Where(static t => typeof(ICoreService).IsAssignableFrom(t)).ToList();
        var configurable = types.Where(static t => t.IsInterface && t.IsDefined(typeof(ServiceTypeKeyAttribute), false)).ToList();
        var found = new List<CoreServiceInitializer>();
        foreach (var type in configurable)
        {
            var initializer = new TypeConfigurableCoreServiceInitializer(type, config);
            // An interface for which neither the configuration nor its default yields a class is
            // left out; it then counts as missing if another service requires it.
            if (initializer.ServiceType is not null) found.Add(initializer);
        }
        foreach (var type in types)
        {
            if (type.IsInterface || type.IsAbstract || type.ContainsGenericParameters) continue;
            // Implementations of a configurable interface are not picked up by discovery. With two
            // classes behind one such interface, only the class resolved for that interface gets
            // an entry.
            if (configurable.Any(i => i.IsAssignableFrom(type))) continue;
            found.Add(new TypeCoreServiceInitializer(type));
        }
        foreach (var initializer in found)
            initializer.FacadeProperty = facadeProperties.FirstOrDefault(p => p.PropertyType == initializer.ServiceIdentifyingType);

        var refused = false;
        // The compound assignment does not short-circuit, so Resolve runs for each service and one
        // failed start logs all their setup errors.
        foreach (var initializer in found) refused |= !Resolve(initializer, found, types);

        List<CoreServiceInitializer> sorted;
        try
        {
            // Required and InitializeAfter weigh the same in the ordering; they differ only in
            // Resolve, where a missing InitializeAfter type is no error.
            sorted = found.TopologicalSort(static i => i.Required.Concat(i.InitializeAfter));
        }
        catch (CyclicDependencyException cycle)
        {
            // Cleared before throwing, or later calls to Initialize would be turned away as
            // already in progress.
            IsInitializing = false;
            throw new InvalidOperationException($"Core initialization failed. Cyclic dependency between services found. Details can be found in inner exception:\n'{cycle.Message}'", cycle);
        }
        // Checked after the sort, so a cycle throws even when a requirement is missing too.
        if (refused)
        {
            Finish(false);
            return;
        }
        initializers = sorted;
        // Instances are created and put on the facade before any is started, so a service can
        // reach the others through the facade while it starts, though later ones are not yet
        // running.
        foreach (var initializer in initializers)
        {
            var instance = ReflectionUtility.CreateInstance(initializer.ServiceType!);
            if (instance is not ICoreService service || !initializer.ServiceIdentifyingType.IsInstanceOfType(instance))
            {
                Log.ErrorFormat("'{0}' is not an implementation of '{1}'. Invalid 'Services Facade Config'.", initializer.ServiceType, initializer.ServiceIdentifyingType);
                // The entry keeps a null instance and is removed below; the mismatch is logged but
                // does not fail the start.
                continue;
            }
            initializer.Instance = service;
            initializer.FacadeProperty?.SetValue(null, service);
        }
        initializers.RemoveAll(static i => i.Instance is null);
        // A shipped configuration that is not the one the program was built with is reported, not refused.
        if (Core.Plugins is { } plugins && !Sandrake.Config.ConfigTools.IsHashValid) plugins.TrackEvent("core_config_hash_mismatch");
        index = 0;
        StartNext();
    }

    /// <summary>
    /// An exact full name among the candidates comes first; the wider lookup, which also accepts
    /// former names, is the fallback.
    /// </summary>
    static Type? FindType(string name, List<Type> candidates) =>
        candidates.FirstOrDefault(t => t.FullName == name) ?? ReflectionUtility.GetTypeIncludingFormerNames(name);

    /// <summary>
    /// Fills the two dependency lists from the declared names and returns false when a requirement
    /// is not met by exactly one other service: no match is reported as missing, two or more as
    /// redundant.
    /// </summary>
    bool Resolve(CoreServiceInitializer initializer, List<CoreServiceInitializer> all, List<Type> candidates)
    {
        var missing = new List<string>();
        var redundant = new List<(Type Type, List<CoreServiceInitializer> Implementations)>();
        foreach (var name in initializer.RequiredTypeNames)
        {
            var type = FindType(name, candidates);
            // The service itself is excluded, so it cannot satisfy its own requirement.
            var matches = type is null ? [] : all.Where(i => i != initializer && i.Matches(type)).ToList();
            if (matches.Count == 1) initializer.Required.Add(matches[0]);
            else if (matches.Count == 0) missing.Add(type?.FullName ?? name);
            else redundant.Add((type!, matches));
        }
        foreach (var name in initializer.InitializeAfterTypeNames)
        {
            if (FindType(name, candidates) is not { } type) continue;
            // Unlike a requirement, this takes every match, and a name that resolves to nothing is
            // skipped.
            initializer.InitializeAfter.AddRange(all.Where(i => i != initializer && i.Matches(type)));
        }
        if (missing.Count == 0 && redundant.Count == 0) return true;
        Log.Error(() =>
        {
            var text = new StringBuilder("Cannot Initialize Core. Services required by '").Append(initializer.ServiceType?.FullName).Append("' are not set up correctly.");
            if (missing.Count > 0) text.Append("\nMissing required services: ").AppendJoin(", ", missing.Select(static m => $"'{m}'")).Append('.');
            if (redundant.Count > 0)
            {
                text.Append("\nRedundant implementations found of required service types:");
                foreach (var (type, implementations) in redundant)
                {
                    text.Append("\n'").Append(type.FullName).Append("': ");
                    foreach (var implementation in implementations) text.Append('\'').Append(implementation.ServiceType?.FullName).Append("', ");
                }
            }
            return text.Append("\nCheck Service Facade Config Node, install missing services or remove redundant implementations of services.").ToString();
        });
        return false;
    }

    // Synchronous services are started in a loop; an asynchronous one resumes the loop from its event.
    void StartNext()
    {
        while (true)
        {
            if (index >= initializers.Count)
            {
                Finish(true);
                return;
            }
            var initializer = initializers[index];
            var service = initializer.Instance!;
            // A service that is already running is passed over without being started a second
            // time.
            if (service.IsInitialized)
            {
                index++;
                continue;
            }
            if (initializer.AsyncInstance is { } asynchronous)
            {
                Log.InfoFormat("Will initialize service async: {0}", initializer);
                // Lets only the first report count; a second event from the same service would
                // otherwise advance index again and skip a service.
                var reported = false;
                void Succeeded() => Report(true);
                void Failed() => Report(false);
                void Report(bool success)
                {
                    if (reported) return;
                    reported = true;
                    asynchronous.InitializationSucceeded -= Succeeded;
                    asynchronous.InitializationFailed -= Failed;
                    // Resumes the walk from inside the service's event, which may fire frames
                    // later or during Initialize itself.
                    if (OnResult(initializer, success)) StartNext();
                }
                // Subscribed before Initialize is called, because a service may report before that
                // call returns.
                asynchronous.InitializationSucceeded += Succeeded;
                asynchronous.InitializationFailed += Failed;
                asynchronous.Initialize();
                return;
            }
            if (initializer.ServiceType?.Name != "EditorLoggerConfiguratorService") Log.InfoFormat("Will initialize service synch: {0}", initializer);
            var started = false;
            try
            {
                service.Initialize();
                // Returning without an exception is not enough: a service that leaves
                // IsInitialized false counts as failed.
                started = service.IsInitialized;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.ErrorFormat("Service '{0}' threw while starting: {1}", initializer.ServiceType?.FullName, exception);
            }
            if (!OnResult(initializer, started)) return;
        }
    }

    /// <summary>True when the start goes on with the next service.</summary>
    bool OnResult(CoreServiceInitializer initializer, bool success)
    {
        Log.InfoFormat("Initialize service of type '{0}'", initializer.ServiceType);
        // A failure can be ignored by naming either the implementation class or its identifying
        // type.
        var ignored = FacadeNode.ignoredInitializationFailureTypes.Contains(initializer.ServiceType?.FullName ?? "") ||
                      FacadeNode.ignoredInitializationFailureTypes.Contains(initializer.ServiceIdentifyingType.FullName ?? "");
        // A tolerated failure moves on like a success, so with three services of which the second
        // fails this way, the third still starts and the whole start can finish with success.
        if (success || !initializer.FailureStopsStart || ignored)
        {
            index++;
            return true;
        }
        Log.ErrorFormat("Core initialization failed. Service that failed to initialize is '{0}'", initializer.ServiceType?.FullName);
        Finish(false);
        return false;
    }

    void Finish(bool success)
    {
        Log.InfoFormat("'{0}' initialization finished with {1}.", coreClassType.Name, success ? "success" : "failure");
        IsInitializing = false;
        IsInitialized = success;
        index = 0;
        // The state is settled and the field emptied before the call, so a callback that starts
        // Core again does not have its new pending callback wiped.
        var callback = pendingStart;
        pendingStart = null;
        callback?.Invoke(success);
    }

    /// <summary>
    /// Both refusals still call the callback, since Core lowers its own deinitializing flags there.
    /// </summary>
    public void Deinitialize(bool clearServiceInstances, Action? callback)
    {
        if (IsDeinitializing)
        {
            Log.Warning("Core is being deinitialized. Cannot start another deinitialization process until current one is finished.");
            callback?.Invoke();
            return;
        }
        if (!IsInitialized)
        {
            Log.Warning("Cannot start deinitialization process until Core is initialized.");
            callback?.Invoke();
            return;
        }
        Log.InfoFormat("Deinitializing Core class of type '{0}'", coreClassType.FullName);
        IsDeinitializing = true;
        pendingStop = callback;
        // With three services the walk takes indexes 2, 1 and 0, then ends at -1, so dependents
        // stop before what they require.
        stopIndex = initializers.Count - 1;
        StopNext(clearServiceInstances, first: true);
    }

    void StopNext(bool clearServiceInstances, bool first)
    {
        while (stopIndex >= 0)
        {
            // The index moves before the service is stopped, so a resumed walk continues with the
            // next one.
            var initializer = initializers[stopIndex--];
            Log.InfoFormat("Deinitialize service of type '{0}'", initializer.ServiceType);
            var service = initializer.Instance;
            if (service is IAsyncCoreService asynchronous && service.IsInitialized)
            {
                void Done()
                {
                    asynchronous.Deinitialized -= Done;
                    AfterFirst(first);
                    StopNext(clearServiceInstances, false);
                }
                asynchronous.Deinitialized += Done;
                asynchronous.Deinitialize();
                return;
            }
            // A service whose failed start was tolerated is not running and is skipped here, but
            // it still counts as the first step for AfterFirst.
            if (service is { IsInitialized: true }) service.Deinitialize();
            AfterFirst(first);
            first = false;
        }
        FinishStop(clearServiceInstances);
    }

    /// <summary>
    /// Stops the remote configuration handler once the last service in start order has been dealt
    /// with; the handler goes before the remaining services stop.
    /// </summary>
    void AfterFirst(bool first)
    {
        if (!first || remoteHandler is null) return;
        remoteHandler.Deinitialize(null);
        remoteHandler = null;
        remoteHandlerProperty?.SetValue(null, null);
    }

    void FinishStop(bool clearServiceInstances)
    {
        // Without this flag the stopped instances stay reachable through GetService and the
        // facade.
        if (clearServiceInstances)
        {
            foreach (var initializer in initializers)
            {
                initializer.Instance = null;
                initializer.FacadeProperty?.SetValue(null, null);
            }
        }
        Config?.ClearWeakReferences();
        // Setting the facade's Config to null makes the next Core.Initialize load it again.
        Config = null;
        ConfigTools.ResetConfigCache();
        Exceptions.Deinitialize();
        if (clearServiceInstances) initializers = [];
        IsInitialized = false;
        IsDeinitializing = false;
        // Invoked last, with both flags lowered, so the callback can start Core again.
        var callback = pendingStop;
        pendingStop = null;
        callback?.Invoke();
    }
}
