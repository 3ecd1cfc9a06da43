using System.Text;
using System.Text.Json.Nodes;
using Nuzzleby.Engine;
using Sandrake;
using Sandrake.Firebase;

namespace Nuzzleby.StandIns.Device;

/// <summary>
/// The desktop's analytics: events, user properties and the user id are appended as JSON lines to
/// "analytics.jsonl" in the data folder and, when a collector address is configured, posted to it. Nothing is
/// collected before the user allows it: records wait in memory until consent is given and are dropped when it
/// is refused.
/// </summary>
public sealed class JsonLinesAnalytics(World world, HttpClient? http = null) : IAnalyticsPlatform
{
    public const string FileName = "analytics.jsonl";
    const string InstanceIdKey = "standin_app_instance_id";

    // Records kept while consent is unknown; more than this are dropped, oldest first.
    const int MaxWaiting = 1000;

    readonly Lock gate = new();
    readonly Queue<JsonObject> waiting = new();
    readonly HttpClient http = http ?? new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
    IAnalyticsListener? listener;
    bool? consent;
    bool collectorFailed;

    public string FilePath => Path.Combine(world.Options.DataFolder, FileName);

    public void SetListener(IAnalyticsListener listener) => this.listener = listener;

    public void RequestAppInstanceId()
    {
        var id = world.Preferences.GetString(InstanceIdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            world.Preferences.SetString(InstanceIdKey, id);
            world.Preferences.Save();
        }
        var target = listener;
        ThreadPool.QueueUserWorkItem(_ => target?.AppInstanceIdReceived(id));
    }

    public void LogEvent(string name) => Record(new JsonObject { ["kind"] = "event", ["name"] = name });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticsValue>> parameters)
    {
        var values = new JsonObject();
        foreach (var (key, parameter) in parameters) values[key] = JsonValue.Create(parameter.Value);
        Record(new JsonObject { ["kind"] = "event", ["name"] = name, ["parameters"] = values });
    }

    public void SetConsent(bool granted)
    {
        List<JsonObject> release;
        lock (gate)
        {
            consent = granted;
            release = granted ? [.. waiting] : [];
            waiting.Clear();
        }
        foreach (var record in release) Write(record);
    }

    public void SetUserId(string userId) => Record(new JsonObject { ["kind"] = "user_id", ["value"] = userId });

    public void SetUserProperty(string name, string value) => Record(new JsonObject { ["kind"] = "user_property", ["name"] = name, ["value"] = value });

    void Record(JsonObject record)
    {
        record["time"] = world.Time.UtcNow.ToString("O");
        lock (gate)
        {
            if (consent is false) return;
            if (consent is null)
            {
                waiting.Enqueue(record);
                while (waiting.Count > MaxWaiting) waiting.Dequeue();
                return;
            }
        }
        Write(record);
    }

    void Write(JsonObject record)
    {
        var line = record.ToJsonString();
        try
        {
            lock (gate) File.AppendAllText(FilePath, line + "\n", Encoding.UTF8);
        }
        catch (IOException exception)
        {
            Log.ErrorFormat("Analytics could not write {0}: {1}", FilePath, exception.Message);
        }
        var collector = DesktopServicesConfigNode.Current.analyticsCollectorUrl;
        if (collector.Length > 0) _ = Post(collector, line);
    }

    async Task Post(string collector, string line)
    {
        try
        {
            using var content = new StringContent(line, Encoding.UTF8, "application/json");
            using var response = await http.PostAsync(collector, content).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            // Reported once: an unreachable collector would otherwise fill the log. The file keeps every record.
            if (collectorFailed) return;
            collectorFailed = true;
            Log.WarningFormat("Analytics collector {0} is unreachable ({1}); records stay in {2}.", collector, exception.Message, FileName);
        }
    }

    /// <summary>The records written so far, for tools that read the file.</summary>
    public IEnumerable<JsonNode?> ReadAll() =>
        File.Exists(FilePath) ? File.ReadLines(FilePath).Where(static l => l.Length > 0).Select(static l => JsonNode.Parse(l)) : [];
}
