using Sandrake.Engine;
using Sandrake.Native;
using Sandrake.Privacy;

namespace Sandrake.Firebase
{
    /// <summary>Analytics events, user properties and the user id, sent to the device's analytics service.</summary>
    [ServiceIdentifyingType]
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public interface IFirebaseService : ICoreService
    {
        void LogEvent(string eventName);

        void LogEvent(string eventName, IDictionary<string, object?> parameters);

        /// <summary>Logs the event the first time on this device only.</summary>
        void LogEventOnce(string eventName);

        void SetConsent(bool consent);

        void SetUserId(string userId);

        void SetUserPropertyString(string name, string value);

        string? AppInstanceId { get; set; }
    }
}

namespace Sandrake.Firebase.Android
{
    /// <summary>Receives the app instance id and stores it in the analytics service the facade holds.</summary>
    public sealed class AndroidFirebaseNativeProxy : IAnalyticsListener
    {
        public void AppInstanceIdReceived(string id)
        {
            if (Core.GetService<IFirebaseService>() is { } service) service.AppInstanceId = id;
        }
    }

    /// <summary>
    /// The analytics bridge: forwards events to the device's service and tells it whether the user allows
    /// analytics, from the analytics consent.
    /// </summary>
    [RequiredServices(typeof(IConsentService))]
    public sealed class AndroidFirebaseService : CoreService, IFirebaseService
    {
        static IAnalyticsPlatform? platform;
        volatile string? appInstanceId;

        public string? AppInstanceId
        {
            get => appInstanceId;
            set => appInstanceId = value;
        }

        protected override void Initialize()
        {
            platform = DevicePlatform.Current.Analytics;
            if (platform is null)
            {
                Log.Warning("There is no analytics service on this platform; events are dropped.");
                return;
            }
            platform.SetListener(new AndroidFirebaseNativeProxy());
            platform.RequestAppInstanceId();
            if (Core.GetService<IConsentService>() is not { } consent) return;
            switch (consent.GetConsentStatus(ConsentType.Analytics))
            {
                case ConsentStatus.Granted:
                    platform.SetConsent(true);
                    break;
                case ConsentStatus.Denied:
                    platform.SetConsent(false);
                    break;
                default:
                    consent.ConsentStatusChanged += OnConsentChanged;
                    break;
            }
        }

        static void OnConsentChanged(ConsentType type, ConsentStatus status)
        {
            if (type != ConsentType.Analytics) return;
            if (status == ConsentStatus.Granted) platform?.SetConsent(true);
            else if (status == ConsentStatus.Denied) platform?.SetConsent(false);
        }

        protected override void Deinitialize() => platform = null;

        public void LogEvent(string eventName) => platform?.LogEvent(eventName);

        public void LogEvent(string eventName, IDictionary<string, object?> parameters) => platform?.LogEvent(eventName, Bundle(parameters));

        /// <summary>The parameters the service can carry, in the dictionary's order; others are left out.</summary>
        public static List<KeyValuePair<string, AnalyticsValue>> Bundle(IDictionary<string, object?> parameters)
        {
            var bundle = new List<KeyValuePair<string, AnalyticsValue>>();
            foreach (var (key, value) in parameters)
                if (AnalyticsValue.TryCreate(value, out var parameter)) bundle.Add(new(key, parameter));
            return bundle;
        }

        public void LogEventOnce(string eventName)
        {
            if (Application.World?.Preferences is not { } preferences) return;
            var key = "event_" + eventName + "_tracked";
            if (preferences.GetInt(key) != 0) return;
            // Marked and saved before sending, so a kill right after never sends it twice.
            preferences.SetInt(key, 1);
            preferences.Save();
            LogEvent(eventName);
        }

        public void SetConsent(bool consent) => platform?.SetConsent(consent);

        public void SetUserId(string userId) => platform?.SetUserId(userId);

        public void SetUserPropertyString(string name, string value) => platform?.SetUserProperty(name, value);
    }
}
