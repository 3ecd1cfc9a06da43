using System.Text.Json;
using Nuzzleby.Engine;

namespace Nuzzleby.Game.Shell.Save;

/// <summary>The ids of the items the player owns, in the order gained, saved under "inventory".</summary>
public sealed class Inventory
{
    public const string KEY_INVENTORY = "inventory";

    readonly List<int> _items = [];

    public IReadOnlyList<int> Items => _items;

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    public void Initialize()
    {
        _items.Clear();
        var text = World.Preferences.GetString(KEY_INVENTORY);
        if (text.Length == 0)
        {
            Save();
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            // An object (such as "{}") is a text that holds no ids.
            if (document.RootElement.ValueKind == JsonValueKind.Object) return;
            foreach (var id in document.RootElement.Deserialize<int[]>() ?? [])
                if (!_items.Contains(id)) _items.Add(id);
        }
        catch (JsonException exception)
        {
            // The unreadable text is kept aside; the list starts empty and the next gain saves it afresh.
            World.Preferences.SetString(KEY_INVENTORY + "_unreadable", text);
            World.Log.Error($"The saved inventory is unreadable ({exception.Message}); kept as {KEY_INVENTORY}_unreadable.");
        }
    }

    public void Save() => World.Preferences.SetString(KEY_INVENTORY, JsonSerializer.Serialize(_items));

    public void GainItem(int id)
    {
        if (_items.Contains(id)) return;
        _items.Add(id);
        Save();
    }

    public bool Contains(int id) => _items.Contains(id);
}
