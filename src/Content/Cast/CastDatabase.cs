using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>Fills the character view database with the cast: skins of both genders, the partners and their outfits.</summary>
public static class CastDatabase
{
    static readonly ConditionalWeakTable<World, CharacterViewDatabase> byWorld = [];
    static readonly ConditionalWeakTable<World, Dictionary<string, Texture>> admirers = [];

    /// <summary>The world's one database, shared by the boot and the meta scene, with the makeover's data in it.</summary>
    public static CharacterViewDatabase Of(World world) => byWorld.GetValue(world, static w => Create(w));

    /// <summary>Keeps the world's portraits from being drawn while <paramref name="hold"/> holds.</summary>
    public static void HoldPortraits(World world, Func<bool> hold)
    {
        Of(world);
        if (world.Persistent.Find(FillerName)?.GetComponent<PortraitFiller>() is { } filler) filler.HoldWhile = hold;
    }

    const string FillerName = "portrait filler";

    /// <summary>What the main character wears now: the starting clothes until a makeover changes them.</summary>
    public static Equipment Worn(World world) => Of(world).makeoverEquipment.CurrentEquipment with { };

    /// <summary>The portrait of a VIP stage's admirer: blank until its turn to be drawn comes, then filled in place.</summary>
    public static Texture AdmirerPicture(World world, string name)
    {
        var pictures = admirers.GetValue(world, static _ => []);
        if (!pictures.TryGetValue(name, out var picture)) pictures[name] = picture = new Texture($"admirer {name}", 1, 1, [0, 0, 0, 0]);
        return picture;
    }

    public static CharacterViewDatabase Create(World world, CharacterType main = CharacterType.Boy)
    {
        var templates = CastTemplates.Of(world);
        var boys = templates.Manager(CharacterType.Boy);
        var girls = templates.Manager(CharacterType.Girl);
        var database = new CharacterViewDatabase
        {
            mainCharacter = main,
            boySkinEquipmentManager = boys,
            girlSkinEquipmentManager = girls,
            boyYearbookDatabase = Yearbook(templates, CharacterType.Boy),
            girlYearbookDatabase = Yearbook(templates, CharacterType.Girl),
            mainBoyName = Partners.MainBoyName,
            mainGirlName = Partners.MainGirlName,
            boyRelationshipNames = new() { relationships = [.. Partners.RelationshipNames] },
            girlRelationshipNames = new() { relationships = [.. Partners.RelationshipNames] },
        };
        database.makeoverEquipment.currentEquipment = main == CharacterType.Girl ? Partners.MainGirl with { } : Partners.MainBoy with { };
        Progression.Fill(database);
        if (world.Graphics.Pictures is not null) FillPictures(world, database, templates);
        return database;
    }

    /// <summary>The main character's portrait first, then the others, as the first screens show them; then every item's card.</summary>
    static void FillPictures(World world, CharacterViewDatabase database, CastTemplates templates)
    {
        var filler = world.Persistent.Add(FillerName).AddComponent<PortraitFiller>();
        Action boy = () => filler.Add(p => p.Round(CharacterType.Boy, Partners.MainBoy), t => database.mainBoyProfilePicture = t);
        Action girl = () => filler.Add(p => p.Round(CharacterType.Girl, Partners.MainGirl), t => database.mainGirlProfilePicture = t);
        (database.mainCharacter == CharacterType.Girl ? girl : boy)();
        (database.mainCharacter == CharacterType.Girl ? boy : girl)();
        foreach (var (type, yearbook) in new[] { (CharacterType.Boy, database.boyYearbookDatabase), (CharacterType.Girl, database.girlYearbookDatabase) })
            foreach (var partner in Partners.Of(type))
            {
                var character = yearbook.GetCharacter(partner.Id)!;
                // A partner waiting to be bought already shows their face; only one whose stage is still ahead is a
                // silhouette, which the yearbook draws over the picture from the same cache.
                filler.Add(p => p.Round(type, partner.Outfit), t => character.profilePicture = character.yearbookPictureLocked = t);
                filler.Add(p => p.Round(type, partner.Outfit, locked: true), _ => { });
            }
        foreach (var type in Enum.GetValues<CharacterType>())
            foreach (var (name, outfit) in Partners.AdmirersOf(type))
                filler.Add(p => p.Round(type, outfit), t =>
                {
                    if (t is not null) AdmirerPicture(world, name).Replace(t.Width, t.Height, t.Rgba);
                });
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var root = templates.SkinRoot(type);
            foreach (var item in Catalog.Of(type))
                if (!item.Uniform && root.GetSkin(item.Slot, item.Id) is { } skin)
                    filler.Add(p => p.Get(Portrait.ForItem(type, item)), t => skin.preview = t);
        }
        // The clear screen's steps fill the main character's next look: all three items of the set on them.
        var sets = database.mainCharacter == CharacterType.Girl ? database.girlMakeoverDatabase : database.boyMakeoverDatabase;
        foreach (var set in sets.rewardSets)
            filler.Add(p => p.Get(Progression.NextLook(database.mainCharacter, set)), t => set.preview = t);
    }

    static YearbookCharacterDatabase Yearbook(CastTemplates templates, CharacterType type)
    {
        var root = templates.SkinRoot(type);
        var database = new YearbookCharacterDatabase();
        foreach (var partner in Partners.Of(type))
        {
            var holder = root.Node.AddChild($"partner {partner.Name}").AddComponent<SkinSetHolder>();
            foreach (var row in holder.skins) row.skin = root.GetSkin(row.slot, partner.Outfit.GetEquipmentId(row.slot));
            database.characters.Add(new YearbookCharacter
            {
                id = partner.Id,
                characterName = partner.Name,
                unlockAtStage = partner.UnlockAtStage,
                unlockCost = partner.UnlockCost,
                skinSetHolder = holder,
            });
        }
        return database;
    }
}
