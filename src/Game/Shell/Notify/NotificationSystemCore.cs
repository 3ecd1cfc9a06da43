using System.Text.Json;
using Nuzzleby.Engine;

namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// The tree of badges by slash-separated path, such as "home/yearbook/entries/3". Only leaves are set; a node counts
/// as notified when any leaf below it is. It is kept in the preference "notifications".
/// </summary>
public sealed class NotificationSystemCore
{
    public const string KEY_NOTIFICATION = "notifications";

    public NotificationNode rootNode { get; } = new(null);

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    public void UpdateNotification(string path, bool value)
    {
        var node = rootNode.Search(path.Split('/'));
        if (!node.IsLeaf)
        {
            World.Log.Error("Only leaf notification node can be set manually!");
            return;
        }
        node.Set(value);
    }

    /// <summary>Whether the node at the path is notified; false for a path that was never made, which stays unmade.</summary>
    public bool IsNotified(string path) => rootNode.Find(path.Split('/'))?.IsNotified() ?? false;

    /// <summary>Writes every notified leaf's path, each ending with "/", in depth-first order.</summary>
    public void Save()
    {
        var paths = new List<string>();
        rootNode.CollectNotified("", paths);
        World.Preferences.SetString(KEY_NOTIFICATION, JsonSerializer.Serialize(paths));
    }

    public void Load()
    {
        var preferences = World.Preferences;
        if (!preferences.HasKey(KEY_NOTIFICATION)) return;
        string[] paths;
        try
        {
            paths = JsonSerializer.Deserialize<string[]>(preferences.GetString(KEY_NOTIFICATION)) ?? [];
        }
        catch (JsonException exception)
        {
            // A broken save must not stop the boot: the badges start afresh.
            World.Log.Warning($"Notifications could not be read ({exception.Message}); starting with none.");
            return;
        }
        foreach (var path in paths)
            if (!string.IsNullOrEmpty(path)) UpdateNotification(path, true);
    }
}
