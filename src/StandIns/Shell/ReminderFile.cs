using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Storage;

namespace Nuzzleby.StandIns.Shell;

/// <summary>
/// The phone's local reminders on a computer, whose notification tools can't schedule: each reminder is kept
/// with its time in "reminders.json" in the data folder, and one whose time has come is handed to the game to
/// show the next time it asks about it. The file is written with the preferences, off the frame: the changes of
/// a frame, however many, make one write.
/// </summary>
public sealed class ReminderFile
{
    public const string FileName = "reminders.json";

    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public sealed record Reminder(int Id, string Channel, string Title, string Body, DateTime FireTime, string SmallIcon, string LargeIcon, bool Delivered);

    readonly World world;
    readonly Dictionary<string, JsonObject> channels = [];
    readonly SortedDictionary<int, Reminder> reminders = [];
    // Changes come from the main thread; the writer reads them from its own.
    readonly Lock gate = new();
    readonly SavedFile saved;

    public ReminderFile(World world)
    {
        this.world = world;
        saved = new SavedFile(Path.Combine(world.Options.DataFolder, FileName), Serialize,
            exception => world.Log.Warning($"Reminders could not be saved in {FilePath}: {exception.Message}"));
        Load();
        world.KeepSaved(saved);
    }

    public string FilePath => saved.FilePath;

    public IReadOnlyCollection<Reminder> Reminders => reminders.Values;

    /// <summary>A reminder whose time came, with its title and body.</summary>
    public event Action<Reminder>? Delivered;

    public void RegisterChannel(string id, string name, string description, string importance)
    {
        lock (gate) channels[id] = new JsonObject { ["id"] = id, ["name"] = name, ["description"] = description, ["importance"] = importance };
        saved.Changed();
    }

    public void Schedule(int id, string channel, string title, string body, DateTime fireTime, string smallIcon, string largeIcon)
    {
        lock (gate) reminders[id] = new Reminder(id, channel, title, body, fireTime, smallIcon, largeIcon, Delivered: false);
        saved.Changed();
    }

    /// <summary>True once the reminder's time has come; the first time that is seen it is handed to the game.</summary>
    public bool? IsDelivered(int id)
    {
        if (!reminders.TryGetValue(id, out var reminder)) return null;
        if (reminder.Delivered || reminder.FireTime > world.Time.Now) return reminder.Delivered;
        reminder = reminder with { Delivered = true };
        lock (gate) reminders[id] = reminder;
        saved.Changed();
        Delivered?.Invoke(reminder);
        return true;
    }

    public void Cancel(int id)
    {
        bool removed;
        lock (gate) removed = reminders.Remove(id);
        if (removed) saved.Changed();
    }

    string Serialize()
    {
        lock (gate)
        {
            var list = new JsonArray();
            foreach (var r in reminders.Values)
            {
                list.Add(new JsonObject
                {
                    ["id"] = r.Id,
                    ["channel"] = r.Channel,
                    ["title"] = r.Title,
                    ["body"] = r.Body,
                    ["fireTime"] = r.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
                    ["smallIcon"] = r.SmallIcon,
                    ["largeIcon"] = r.LargeIcon,
                    ["delivered"] = r.Delivered,
                });
            }
            var root = new JsonObject
            {
                ["channels"] = new JsonArray([.. channels.Values.Select(static c => c.DeepClone())]),
                ["reminders"] = list,
            };
            return root.ToJsonString(Indented);
        }
    }

    void Load()
    {
        SavedFile.WaitForWrite(FilePath);
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath))?.AsObject() ?? throw new FormatException("not a JSON object");
            foreach (var node in root["channels"]?.AsArray() ?? [])
                if (node?.AsObject() is { } channel && channel["id"]?.GetValue<string>() is { } id) channels[id] = (JsonObject)channel.DeepClone();
            foreach (var node in root["reminders"]?.AsArray() ?? [])
            {
                if (node is null) continue;
                var reminder = new Reminder(
                    node["id"]!.GetValue<int>(),
                    node["channel"]?.GetValue<string>() ?? "",
                    node["title"]?.GetValue<string>() ?? "",
                    node["body"]?.GetValue<string>() ?? "",
                    DateTime.ParseExact(node["fireTime"]!.GetValue<string>(), TimeFormat, CultureInfo.InvariantCulture),
                    node["smallIcon"]?.GetValue<string>() ?? "",
                    node["largeIcon"]?.GetValue<string>() ?? "",
                    node["delivered"]?.GetValue<bool>() ?? false);
                reminders[reminder.Id] = reminder;
            }
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or NullReferenceException or IOException)
        {
            channels.Clear();
            reminders.Clear();
            var aside = Files.MoveAside(FilePath);
            world.Log.Warning($"Reminders file {FilePath} is unreadable ({exception.Message}); kept as {aside}, starting with none.");
        }
    }
}
