using System.Text.Json;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>What the main character wears, and the one place it changes; saved under "equipment" at every change.</summary>
public sealed partial class MakeoverEquipment
{
    public const string KEY_EQUIPMENT = "equipment";

    public Inventory? inventory;
    public int initialHairItem = 101;
    public int initialHeadItem = 201;
    public int initialShirtItem = 301;
    public int initialPantsItem = 401;

    public Equipment currentEquipment = new() { hair = 101, shirt = 301, pants = 401, head = 201 };

    public Equipment CurrentEquipment => currentEquipment;

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    /// <summary>The first run wears and owns the starting items; later runs load what was saved.</summary>
    public void Initialize()
    {
        var text = World.Preferences.GetString(KEY_EQUIPMENT);
        if (text.Length > 0)
        {
            try
            {
                currentEquipment = JsonSerializer.Deserialize<Equipment>(text) ?? throw new JsonException("empty");
                return;
            }
            catch (JsonException exception)
            {
                // The unreadable text is kept aside, and the starting items dress the player meanwhile.
                World.Preferences.SetString(KEY_EQUIPMENT + "_unreadable", text);
                World.Log.Error($"The saved equipment is unreadable ({exception.Message}); kept as {KEY_EQUIPMENT}_unreadable.");
            }
        }
        currentEquipment = new Equipment { hair = initialHairItem, shirt = initialShirtItem, pants = initialPantsItem, head = initialHeadItem };
        foreach (var id in new[] { initialHairItem, initialHeadItem, initialShirtItem, initialPantsItem }) inventory?.GainItem(id);
        Save();
    }

    public void Equip(SkinSlot slot, int id)
    {
        currentEquipment.SetEquipmentId(slot, id);
        EventBroadcaster.Broadcast(new EquipmentUpdated());
        Save();
    }

    public void Equip(int id) => Equip(Skin.GetSlotOf(id), id);

    public void Save() => World.Preferences.SetString(KEY_EQUIPMENT, JsonSerializer.Serialize(currentEquipment));
}
