using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Engine.UI;
using Nuzzleby.StandIns.Ads;
using Nuzzleby.StandIns.Privacy;
using Sandrake.Native;

namespace Nuzzleby.Ads.Tests;

/// <summary>
/// The framework started with the shipped configuration and property list over a world on a manual clock, with
/// the desktop's stand-in ad SDKs, recording analytics, held remote configuration and a privacy popup the test accepts.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("nuzzleby-ads-").FullName;

    /// <param name="plist">Property-list entries that replace the shipped ones.</param>
    public AdsWorld(Dictionary<string, string>? plist = null, Dictionary<string, string>? remote = null, bool holdRemote = false, HttpClient? http = null)
    {
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Core"));
        Directory.CreateDirectory(Path.Combine(assets, "Android"));
        var repository = RepositoryRoot();
        // Every font the stand-ins draw with: a font missing here would be remembered as blank for the whole run.
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(repository, "assets", "fonts"), "*.ttf"))
            File.Copy(font, Path.Combine(assets, "fonts", Path.GetFileName(font)));
        File.Copy(Path.Combine(repository, "assets", "Core", "config.json"), Path.Combine(assets, "Core", "config.json"));
        File.WriteAllText(Path.Combine(assets, "Android", "AndroidConfiguration.plist"), PropertyList(Path.Combine(repository, "assets", "Android", "AndroidConfiguration.plist"), plist));
        Log.AddSink(entry =>
        {
            lock (Lines) Lines.Add(entry);
        });
        World = new World(new WorldOptions(new ManualClock(), 1, Path.Combine(root, "data"), assets) { Log = Log });
        foreach (var (key, value) in remote ?? []) Remote.Values[key] = value;
        Remote.Held = holdRemote;
        Popup = new StandInPrivacyPopup(World);
        Platform = StandInAds.Create(World, http);
        AdsPlatform.Current = Platform;
        Core.Setup(World, new DevicePlatform { PrivacyPopup = Popup, Analytics = Analytics, RemoteConfig = Remote });
        World.RunFrames(2);
    }

    public World World { get; }

    public EngineLog Log { get; } = new();

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors
    {
        get
        {
            lock (Lines) return [.. Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message)];
        }
    }

    public RecordingAnalytics Analytics { get; } = new();

    public HeldRemoteConfig Remote { get; } = new();

    public StandInPrivacyPopup Popup { get; }

    public AdsPlatform Platform { get; }

    public StandInMediationNetwork Network => (StandInMediationNetwork)Platform.Mediation!;

    public Node? Sdk => World.Persistent.Roots.FirstOrDefault(static n => n.Name == "ZPSDK" && !n.IsDestroyed);

    public bool Runs(Func<bool> done, int maxFrames = 3000) => World.RunUntil(done, maxFrames);

    /// <summary>Runs frames until <paramref name="done"/> holds, waiting on the wall clock for files and sockets.</summary>
    public bool Settles(Func<bool> done, double seconds = 30) => Settles(World, done, seconds);

    public static bool Settles(World world, Func<bool> done, double seconds = 30) => Nuzzleby.Testing.Settling.Settles(world, done, seconds);

    /// <summary>Calls game code as a frame would, so its awaits resume on the world's main thread.</summary>
    public T OnMainThread<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void OnMainThread(Action call) => OnMainThread(() =>
    {
        call();
        return true;
    });

    /// <summary>Asks for consent as the boot does and accepts the popup.</summary>
    public void AcceptConsent()
    {
        var asked = OnMainThread(ZPSDK.ShowConsent);
        Assert.True(Runs(() => Popup.Showing is not null, 10), "the privacy popup did not show");
        Popup.Accept();
        Assert.True(Settles(() => asked.IsCompleted), "the consent answer was not saved");
    }

    /// <summary>
    /// Presses a button from code as a tap would, inside the world's main thread: the awaits its click starts then
    /// resume in a frame, as they do in the game, rather than on the thread pool behind the frames' backs.
    /// </summary>
    public void Click(Button button) => OnMainThread(button.Click);

    /// <summary>Presses the named button of the full-screen stand-in ad once it offers it.</summary>
    public void Press(string name, int maxFrames = 600)
    {
        Button? button = null;
        Assert.True(Runs(() => (button = Network.Fullscreen?.FindDeep(name)?.GetComponent<Button>()) is not null, maxFrames), $"no {name} button");
        Click(button!);
    }

    /// <summary>Starts the ad layer the way the boot does and runs until the mediation network is up.</summary>
    public void StartAds()
    {
        World.Persistent.Add("Boot").AddComponent<Game.Advertising.ZPSDKInitializer>().Initialize();
        AcceptConsent();
        Assert.True(Runs(() => ZPSDK.InitializationComplete && Network.History.Contains("init"), 600));
    }

    static string PropertyList(string shipped, Dictionary<string, string>? overrides)
    {
        var text = File.ReadAllText(shipped);
        foreach (var (key, value) in overrides ?? [])
        {
            var at = text.IndexOf($"<key>{key}</key>", StringComparison.Ordinal);
            var entry = $"<key>{key}</key>\n  <string>{value}</string>";
            if (at < 0) text = text.Replace("</dict>", "  " + entry + "\n</dict>");
            else
            {
                var end = text.IndexOf("</string>", at, StringComparison.Ordinal) + "</string>".Length;
                text = text[..at] + entry + text[end..];
            }
        }
        return text;
    }

    static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Nuzzleby.slnx"))) folder = Path.GetDirectoryName(folder)!;
        return folder;
    }

    public void Dispose()
    {
        // The facade's components leave the static events they joined.
        Sdk?.Destroy();
        World.Frame();
        if (Core.IsInitialized) Core.ShutDown(clearServiceInstances: true);
        Core.Config = null;
        Sandrake.Config.ConfigTools.ResetConfigCache();
        AdsPlatform.Current = new AdsPlatform();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException) { }
    }
}
