using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The template that holds every skin of one kind of character, in rows by slot.</summary>
public sealed class SkinRoot : Component
{
    public List<Skins> skins = [];

    /// <summary>The skins of one slot.</summary>
    public sealed class Skins
    {
        public SkinSlot slot;
        public List<Skin> skins = [];
    }

    public Skin? GetSkin(SkinSlot slot, int id)
    {
        var row = skins.Find(r => r.slot == slot);
        return row?.skins.Find(s => s.id == id);
    }

    /// <summary>The skin with an id, in the row of its slot; a wrong id is logged and gives nothing.</summary>
    public Skin? GetSkin(int id) => Skin.TryGetSlotOf(id, World.Log) is { } slot ? GetSkin(slot, id) : null;

    public Engine.Graphics.Texture? GetPreview(int id) => GetSkin(id)?.preview;

    public List<Skin>? GetSkinList(SkinSlot slot) => skins.Find(r => r.slot == slot)?.skins;
}
