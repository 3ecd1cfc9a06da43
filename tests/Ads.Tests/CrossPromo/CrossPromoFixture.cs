using System.Text.Json;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.StandIns.CrossPromo;
using Sandrake.CrossPromo;
using Sandrake.CrossPromo.Quolt;
using Sandrake.Native;
using Sandrake.Privacy;

// The framework is static: every test shares one collection, so none run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Nuzzleby.Ads.Tests.CrossPromo;

/// <summary>
/// The framework started with the cross-promotion service against the loopback stand-in server, in a fresh data
/// folder, with a device whose advertising identifier answers when the test says so.
/// </summary>
public sealed class CrossPromoFixture : IDisposable
{
    public const string AppId = "com.nuzzleby.game";
    public const string DeviceAdId = "5d1f3c2a-7b4e-4f0a-9c6d-2e8b1a7f4c39";

    readonly string root = Path.Combine(Path.GetTempPath(), "nuzzleby-ads-tests", Guid.NewGuid().ToString("N"));

    public CrossPromoFixture(ConsentStatus? analytics = ConsentStatus.Granted, float timeoutSeconds = 5)
    {
        var data = Path.Combine(root, "data");
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Core"));
        File.WriteAllText(Path.Combine(assets, "Core", "config.json"), Config(timeoutSeconds));
        var log = new EngineLog();
        log.AddSink(entry =>
        {
            lock (Lines) Lines.Add(entry);
        });
        World = new World(new WorldOptions(new ManualClock(), 1, data, assets) { Log = log });
        Sandrake.Engine.Application.CacheRuntimeValues(World);
        if (analytics is { } status) World.Preferences.SetInt(ConsentTypes.PreferencePrefix + ConsentType.Analytics, (int)status);
        // The configuration keeps the publisher's address, so the connector talks to the program's own server.
        CrossPromoPlatform.Current = new CrossPromoPlatform { UrlOpener = Opener, LocalServer = () => Server.BaseUrl };
    }

    /// <summary>The server paints its creatives with the shipped fonts; without them their texts would be blank.</summary>
    public static CrossPromoServer Server { get; } = new(ShippedAssets);

    /// <summary>The repository's assets folder.</summary>
    public static string ShippedAssets
    {
        get
        {
            var folder = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(folder, "Nuzzleby.slnx"))) folder = Path.GetDirectoryName(folder)!;
            return Path.Combine(folder, "assets");
        }
    }

    public World World { get; }

    public FakeAdvertisingId AdvertisingId { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public List<LogEntry> Lines { get; } = [];

    public CrossPromoService Service => Core.GetService<CrossPromoService>()!;

    public QuoltWaterfallSource Source => (QuoltWaterfallSource)Service.WaterfallsSource!;

    /// <summary>The cross-promotion's own messages of one level.</summary>
    public IEnumerable<string> Messages(LogLevel level)
    {
        lock (Lines) return [.. Lines.Where(l => l.Level == level && IsCrossPromo(l.Message)).Select(l => l.Message)];
    }

    static bool IsCrossPromo(string message) =>
        message.StartsWith("[CP]", StringComparison.Ordinal) || message.StartsWith("[cp]", StringComparison.Ordinal) ||
        message.StartsWith("[quolt]", StringComparison.Ordinal) || message.Contains("Cross Promo", StringComparison.Ordinal);

    public string AllText
    {
        get
        {
            lock (Lines) return string.Join("\n", Lines.Select(l => l.Message));
        }
    }

    public void Start()
    {
        Core.Setup(World, new DevicePlatform { ApplicationIdentifier = AppId, AdvertisingId = AdvertisingId });
        World.RunFrames(2);
        Assert.True(Core.IsInitialized, AllText);
    }

    /// <summary>Runs frames until the condition holds; the network answers in real time, so this waits on the wall clock.</summary>
    public bool Pump(Func<bool> done, double seconds = 30) => AdsWorld.Settles(World, done, seconds);

    /// <summary>Runs game code inside a frame, where awaits resume on the main thread as they do in the game.</summary>
    public void InFrame(Action action)
    {
        World.MainThread.Enqueue(action);
        World.Frame();
    }

    /// <summary>
    /// The device answers the advertising-identifier request. The game hears it inside a frame, so the exchange it
    /// starts resumes on the main thread rather than racing the frames from the thread pool.
    /// </summary>
    public void AnswerAdvertisingId(bool trackingEnabled = true) => InFrame(() => AdvertisingId.Answer(DeviceAdId, trackingEnabled));

    /// <summary>Waits for the queue exchange to end, retries and all.</summary>
    public void FinishExchange()
    {
        Assert.True(Pump(() => Source.Exchange is { IsCompleted: true }), "the queue exchange did not end");
        World.RunFrames(2);
    }

    public static JsonElement Json(string body) => JsonDocument.Parse(body).RootElement;

    static string Config(float timeoutSeconds) => $$"""
        {
          "servicesFacade": {
            "initializeCoreAutomatically": true,
            "servicesConfig": { "assetsServiceType": "Sandrake.Assets.AssetsService", "localizationServiceType": "", "loggerConfiguratorServiceType": "" }
          },
          "diagnostics": { "throwExceptions": false },
          "logger": { "releaseBuildFilterSettings": { "outputType": "Sandrake.FilteredLogger.Output.EngineOutput", "typeFilter": 7 } },
          "consent": {
            "consentTypeViewConfigurations": [
              { "consentType": 3, "consentViewTypeName": "Sandrake.Privacy.PrivacyPolicyView", "askForConsentAutomatically": false }
            ],
            "consentStatusDataTypeName": "Sandrake.Privacy.LocalPrefsConsentStatusData"
          },
          "CoreAssets": { "resources": [] },
          "CrossPromo": { "waterfallsSource": "Sandrake.CrossPromo.Quolt.QuoltWaterfallSource" },
          "CrossPromo.Quolt": { "requestTimeoutSeconds": {{timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }
        }
        """;

    public void Dispose()
    {
        Server.Fault = null;
        // Downloads still running would report into the next test's world once this folder is gone.
        if (Core.GetService<CrossPromoService>() is { } service) Pump(() => service.AssetsDownloadManager.ActiveDownloads == 0);
        if (Core.IsInitialized) Core.ShutDown(clearServiceInstances: true);
        Core.Config = null;
        Sandrake.Config.ConfigTools.ResetConfigCache();
        CrossPromoPlatform.Current = new CrossPromoPlatform();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException) { }
    }
}

/// <summary>The device's advertising identifier: requests wait until the test answers, later ones are answered at once.</summary>
public sealed class FakeAdvertisingId : IAdvertisingIdProvider
{
    readonly List<Action<string, bool, string>> pending = [];
    (string Id, bool Tracking)? answer;

    public bool RequestAdvertisingId(Action<string, bool, string> callback)
    {
        if (answer is { } known) callback(known.Id, known.Tracking, "");
        else pending.Add(callback);
        return true;
    }

    public void Answer(string id, bool trackingEnabled)
    {
        answer = (id, trackingEnabled);
        foreach (var callback in pending.ToArray()) callback(id, trackingEnabled, "");
        pending.Clear();
    }
}

/// <summary>Records what the click targets open; like the desktop, it refuses everything but web addresses.</summary>
public sealed class RecordingOpener : IUrlOpener
{
    public List<string> Asked { get; } = [];

    public bool OpenUrl(string url)
    {
        Asked.Add(url);
        return WebAddress.IsWeb(url, out _);
    }
}
