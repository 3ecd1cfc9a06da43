/*
 * Keeps a dictionary of remote text values in step with the device's service and tells subscribers
 * how each fetch ended. Initialization registers a proxy as the platform's listener and then
 * starts the platform; a later FetchRemoteConfig call only asks for values. The answer comes back
 * through the proxy to an internal handler, which moves to the main thread, updates the state and
 * then raises the matching event. Without a platform the dictionary stays empty and no event
 * follows a fetch.
 */
using Sandrake.Config;
using Sandrake.Native;
using Sandrake.Utility;

namespace Sandrake.Firebase
{
    /// <summary>Remote configuration values as text, fetched from the device's service when asked.</summary>
    [ServiceIdentifyingType]
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public interface IFirebaseRemoteConfigService : ICoreService
    {
        event Action? FirebaseRemoteConfigInitializedSuccessful;

        /// <summary>
        /// Passes the live RemoteConfig dictionary, not a copy, so a handler that keeps it will see
        /// later fetches change it.
        /// </summary>
        event Action<Dictionary<string, string>>? RemoteConfigLoadingSucceeded;

        event Action? RemoteConfigLoadingFailed;

        bool IsRemoteConfigInitialized { get; }

        bool IsRemoteConfigLoaded { get; }

        Dictionary<string, string> RemoteConfig { get; }

        void FetchRemoteConfig();
    }
}

namespace Sandrake.Firebase.Configuration
{
    public enum RemoteConfigEditorMode
    {
        Disabled = 0,
        UseAndroidConfiguration = 1,
        UseWebglConfiguration = 2,
    }

    /// <summary>The "core_firebaseRemoteConfig" node; nothing on this platform reads it.</summary>
    public sealed class FirebaseRemoteConfigConfigNode : ConfigNode
    {
        public const string NodeKey = "core_firebaseRemoteConfig";

        public RemoteConfigEditorMode remoteConfigEditorMode;
        public string appId = "";
        public string apiKey = "";
        public string projectId = "";

        public override string Key => NodeKey;
    }
}

namespace Sandrake.Firebase.Android
{
    /// <summary>Forwards the remote-configuration service's results to the service it holds.</summary>
    public sealed class AndroidFirebaseRemoteConfigNativeProxy(AndroidFirebaseRemoteConfigService? service) : IRemoteConfigListener
    {
        /// <summary>
        /// While this is null, results that arrive are dropped.
        /// </summary>
        public AndroidFirebaseRemoteConfigService? Service { get; set; } = service;

        public void InitializeSucceeded() => Service?.OnInitialized();

        public void FetchSucceeded() => Service?.OnFetchSucceeded();

        public void FetchFailed() => Service?.OnFetchFailed();
    }

    /// <summary>
    /// The remote-configuration bridge. Results may arrive on the device's thread; they are handed to the main
    /// thread, where the values are replaced in one step, so readers never see a half-filled dictionary.
    /// </summary>
    [RequiredServices(typeof(IFirebaseService))]
    public sealed class AndroidFirebaseRemoteConfigService : CoreService, IFirebaseRemoteConfigService
    {
        /// <summary>The shortest time between two fetches the service makes, in seconds.</summary>
        public const long MinimumFetchIntervalSeconds = 3600;

        IRemoteConfigPlatform? platform;

        public event Action? FirebaseRemoteConfigInitializedSuccessful;

        public event Action<Dictionary<string, string>>? RemoteConfigLoadingSucceeded;

        public event Action? RemoteConfigLoadingFailed;

        public bool IsRemoteConfigInitialized { get; private set; }

        /// <summary>A fetch has succeeded, even one that brought no values.</summary>
        public bool IsRemoteConfigLoaded { get; private set; }

        /// <summary>
        /// One instance serves every fetch and is refilled in place on the main thread; read it
        /// there, since a reader on another thread could meet it between the clear and the refill.
        /// </summary>
        public Dictionary<string, string> RemoteConfig { get; } = [];

        protected override void Initialize()
        {
            platform = DevicePlatform.Current.RemoteConfig;
            if (platform is null)
            {
                Log.Warning("There is no remote configuration on this platform; readers use their defaults.");
                return;
            }
            // The listener goes in before the platform starts, so an early result already has a
            // receiver.
            platform.SetListener(new AndroidFirebaseRemoteConfigNativeProxy(this));
            platform.Initialize(MinimumFetchIntervalSeconds);
        }

        protected override void Deinitialize()
        {
            IsRemoteConfigInitialized = false;
            platform = null;
        }

        public void FetchRemoteConfig()
        {
            Log.InfoFormat("{0} {1}.", GetType().Name, "FetchRemoteConfig");
            // Returns without the values; success or failure is reported later through the
            // listener. With no platform, only the log line above happens.
            platform?.Fetch();
        }

        /// <summary>
        /// Runs at once when already on the main thread, otherwise waits in its queue. The flag is
        /// set before the event, so handlers read it as true.
        /// </summary>
        internal void OnInitialized() => ThreadUtility.ExecuteOnMainThread(() =>
        {
            IsRemoteConfigInitialized = true;
            Log.InfoFormat("{0} {1}.", GetType().Name, "OnFirebaseRemoteConfigInitializedSuccessful");
            FirebaseRemoteConfigInitializedSuccessful?.Invoke();
        });

        internal void OnFetchSucceeded() => ThreadUtility.ExecuteOnMainThread(() =>
        {
            Log.InfoFormat("{0} {1}.", GetType().Name, "OnFetchSucceeded");
            Log.InfoFormat("{0} {1}.", GetType().Name, "GetRemoteConfigData");
            var entries = platform?.GetEntries() ?? [];
            // Clearing first drops keys the service no longer sends: a=1, b=2 followed by a fetch
            // of a=3 leaves only a=3.
            RemoteConfig.Clear();
            foreach (var (key, value) in entries) RemoteConfig[key] = value;
            IsRemoteConfigLoaded = true;
            Log.InfoFormat("{0} {1}.", GetType().Name, "OnFirebaseRemoteConfigFetchedSuccessful");
            RemoteConfigLoadingSucceeded?.Invoke(RemoteConfig);
        });

        /// <summary>
        /// Values from an earlier fetch and IsRemoteConfigLoaded stay as they were, so readers keep
        /// the last good configuration.
        /// </summary>
        internal void OnFetchFailed() => ThreadUtility.ExecuteOnMainThread(() =>
        {
            Log.InfoFormat("{0} {1}.", GetType().Name, "OnFetchFailed");
            Log.InfoFormat("{0} {1}.", GetType().Name, "OnFirebaseRemoteConfigFetchFailed");
            RemoteConfigLoadingFailed?.Invoke();
        });
    }
}
