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
            var ids = JsonSerializer.Deserialize<int[]>(text) ?? [];
            foreach (var id in ids)
                if (!_items.Contains(id)) _items.Add(id);
        }
        catch (JsonException)
        {
            // An old or broken text (such as "{}") holds no ids.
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
