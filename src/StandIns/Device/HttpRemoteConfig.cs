/*
 * Supplies configuration entries by laying a server's values over the defaults read from a
 * resource. A fetch reads the defaults anew, then either publishes them alone, keeps the entries
 * it has because the last request is too recent, or starts a request in the background. Results
 * are published as a whole new list under the lock, and the listener is told afterwards. The
 * listener must be set before initialisation, or that success goes unreported.
 */
using Nuzzleby.Engine;
using Sandrake;
using Sandrake.Firebase;
using Sandrake.Serialization.Json;

namespace Nuzzleby.StandIns.Device;

/// <summary>
/// The desktop's remote configuration: the shipped defaults file, overlaid by a JSON object of texts fetched
/// from the configured server. Without a server, or when the server fails, the defaults serve.
/// </summary>
public sealed class HttpRemoteConfig(World world, HttpClient? http = null) : IRemoteConfigPlatform
{
    /// <summary>
    /// The ten-second limit applies only to the client made here; one passed in keeps its own
    /// settings.
    /// </summary>
    readonly HttpClient http = http ?? new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
    readonly Lock gate = new();
    IRemoteConfigListener? listener;
    IReadOnlyList<KeyValuePair<string, string>> entries = [];
    long minimumIntervalSeconds;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first request is never held back
    /// by the interval.
    /// </summary>
    double lastFetch = double.NegativeInfinity;

    public void SetListener(IRemoteConfigListener listener) => this.listener = listener;

    public void Initialize(long minimumFetchIntervalSeconds)
    {
        minimumIntervalSeconds = minimumFetchIntervalSeconds;
        listener?.InitializeSucceeded();
    }

    public IReadOnlyList<KeyValuePair<string, string>> GetEntries()
    {
        lock (gate) return entries;
    }

    public void Fetch()
    {
        var node = DesktopServicesConfigNode.Current;
        var defaults = ReadDefaults(node.remoteDefaultsResource);
        // Unreadable defaults fail the fetch even when a server is configured, and leave the
        // current entries alone.
        if (node.remoteConfigUrl.Length == 0 || defaults is null)
        {
            if (defaults is not null) Set(defaults);
            if (defaults is null) listener?.FetchFailed();
            else listener?.FetchSucceeded();
            return;
        }
        var now = world.Time.RealTime;
        // With an interval of 3600 s, a fetch 100 s after the last request reports success from
        // the entries at hand; with no entries, it asks the server regardless.
        if (now - lastFetch < minimumIntervalSeconds && GetEntries().Count > 0)
        {
            listener?.FetchSucceeded();
            return;
        }
        lastFetch = now;
        _ = FetchFrom(node.remoteConfigUrl, defaults);
    }

    async Task FetchFrom(string url, Dictionary<string, string> defaults)
    {
        try
        {
            // What follows may run on a pool thread, so the listener can be called off the main
            // thread.
            var text = await http.GetStringAsync(url).ConfigureAwait(false);
            var remote = Parse(text, url);
            foreach (var (key, value) in remote) defaults[key] = value;
            Set(defaults);
            listener?.FetchSucceeded();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidJsonFormatException or InvalidOperationException or UriFormatException)
        {
            Log.ErrorFormat("Remote configuration from {0} was not applied: {1}", url, exception.Message);
            // Entries from an earlier fetch outlive a failure; the defaults step in only when
            // there are none.
            if (GetEntries().Count == 0) Set(defaults);
            listener?.FetchFailed();
        }
    }

    void Set(Dictionary<string, string> values)
    {
        lock (gate) entries = [.. values];
    }

    Dictionary<string, string>? ReadDefaults(string resource)
    {
        var text = world.Resources.ReadText(resource);
        // A missing resource means no defaults, which is valid; null is kept for text that cannot
        // be parsed.
        if (text is null) return [];
        try
        {
            return Parse(text, resource);
        }
        catch (InvalidJsonFormatException exception)
        {
            Log.ErrorFormat("The remote-configuration defaults {0} are unreadable: {1}", resource, exception.Message);
            return null;
        }
    }

    /// <summary>A JSON object's members as texts; nested values keep their JSON text.</summary>
    static Dictionary<string, string> Parse(string text, string source)
    {
        var tree = Json.GetPropertyTreeFromJson(text);
        if (tree.HasSequentialLayout)
            throw new InvalidOperationException($"{source} holds an array; remote configuration is an object of texts.");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, leaf) in tree.Properties) values[key] = leaf.Value;
        // For {"a": "1", "b": {"c": "2"}}, "a" comes from the loop above and "b" gets the JSON
        // text of its inner object here.
        foreach (var (key, subtree) in tree.PropertyTrees) values[key] = Json.GetJsonFromPropertyTree(subtree);
        return values;
    }
}
