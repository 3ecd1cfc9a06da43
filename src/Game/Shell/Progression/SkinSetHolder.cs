using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The fixed skins of a partner, made into a set on first use and kept.</summary>
public sealed class SkinSetHolder : Component
{
    public List<SkinBySlot> skins =
    [
        new() { slot = SkinSlot.Hair },
        new() { slot = SkinSlot.Head },
        new() { slot = SkinSlot.Shirt },
        new() { slot = SkinSlot.Pants },
    ];

    SkinSet? cache;

    /// <summary>One row: a slot and its skin.</summary>
    public sealed class SkinBySlot
    {
        public SkinSlot slot;
        public Skin? skin;
    }

    public SkinSet GetSkinSet()
    {
        if (cache is not null) return cache;
        var set = new SkinSet();
        foreach (var row in skins)
        {
            if (!set.skins.TryAdd(row.slot, row.skin)) World.Log.Error($"{Node.Path} lists the slot {row.slot} twice");
        }
        return cache = set;
    }
}
