using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>The makeover as authored: the reward sets of each gender, the starting items and the display characters.</summary>
public static class Progression
{
    /// <summary>Three looks a makeover level, for the main boy.</summary>
    public static readonly int[][] BoySets =
    [
        [102, 307, 405],
        [104, 303, 209],
        [106, 306, 402],
        [109, 302, 207],
        [110, 309, 406],
    ];

    /// <summary>Three looks a makeover level, for the main girl.</summary>
    public static readonly int[][] GirlSets =
    [
        [1109, 1110, 1111],
        [1103, 1304, 1405],
        [1110, 1308, 1206],
        [1111, 1309, 1208],
        [1104, 1307, 1407],
    ];

    public static CharacterViewDatabase Fill(CharacterViewDatabase database)
    {
        database.boyMakeoverDatabase.rewardSets.AddRange(BoySets.Select(ids => new MakeoverRewardSet { rewardIds = ids }));
        database.girlMakeoverDatabase.rewardSets.AddRange(GirlSets.Select(ids => new MakeoverRewardSet { rewardIds = ids }));
        var start = database.mainCharacter == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy;
        var equipment = database.makeoverEquipment;
        (equipment.initialHairItem, equipment.initialHeadItem, equipment.initialShirtItem, equipment.initialPantsItem) =
            (start.hair, start.head, start.shirt, start.pants);
        return database;
    }

    /// <summary>The main character from the chest up, dressed in every item of a reward set.</summary>
    public static Portrait NextLook(CharacterType type, MakeoverRewardSet set)
    {
        var outfit = (type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy) with { };
        foreach (var id in set.rewardIds) outfit.SetEquipmentId(Skin.GetSlotOf(id), id);
        return new Portrait(type, outfit, Framing.Bust);
    }

    /// <summary>Makes the main character for the makeover's stage, dressed as they are and idling.</summary>
    public static MakeoverCharacter? DisplayCharacter(Node spot, CharacterViewDatabase database)
    {
        var person = Person.Spawn(spot, database.MainCharacter, database.makeoverEquipment.CurrentEquipment, "Display character");
        return person.Node.AddComponent(new MakeoverCharacter
        {
            skinSetEquipHandler = person.Wardrobe,
            animator = person.Animator,
            characterViewDatabase = database,
            poofSFX = Sounds.Sounds.Heart,
            happyClip = "cheer",
        });
    }
}
