using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// Knows the main character's gender and hands out what matches it: the partners' yearbook (always the other
/// gender), skins, makeover, relationship names, names and profile pictures.
/// </summary>
public sealed class CharacterViewDatabase
{
    public CharacterType mainCharacter;
    public MakeoverEquipment makeoverEquipment = new();
    public YearbookCharacterDatabase boyYearbookDatabase = new();
    public YearbookCharacterDatabase girlYearbookDatabase = new();
    public SkinEquipmentManager? boySkinEquipmentManager;
    public SkinEquipmentManager? girlSkinEquipmentManager;
    public string mainBoyName = "";
    public string mainGirlName = "";
    public Texture? mainBoyProfilePicture;
    public Texture? mainGirlProfilePicture;
    public MakeoverCharacter? boyDisplayCharacter;
    public MakeoverCharacter? girlDisplayCharacter;
    public MakeoverDatabase boyMakeoverDatabase = new();
    public MakeoverDatabase girlMakeoverDatabase = new();
    public RelationshipNames boyRelationshipNames = new();
    public RelationshipNames girlRelationshipNames = new();

    string mainName = "";
    RelationshipNames relationshipNames = new();
    bool initialized;

    public event Action? OnSetMainCharacter;

    public CharacterType MainCharacter { get; private set; }

    public CharacterType SubCharacter { get; private set; }

    public YearbookCharacterDatabase Yearbook { get; private set; } = new();

    public SkinEquipmentManager? SkinEquipmentManager { get; private set; }

    public MakeoverDatabase MakeoverDatabase { get; private set; } = new();

    public MakeoverCharacter? DisplayCharacter { get; private set; }

    public bool Initialized => initialized;

    public void Initialize()
    {
        initialized = true;
        SetMainCharacterType(mainCharacter);
    }

    /// <summary>Sets up once when first used, as the asset does when first enabled.</summary>
    public void EnsureInitialized()
    {
        if (!initialized) Initialize();
    }

    public void SetMainCharacterType(CharacterType type)
    {
        var girl = type == CharacterType.Girl;
        Yearbook = girl ? boyYearbookDatabase : girlYearbookDatabase;
        SkinEquipmentManager = girl ? girlSkinEquipmentManager : boySkinEquipmentManager;
        mainName = girl ? mainGirlName : mainBoyName;
        MakeoverDatabase = girl ? girlMakeoverDatabase : boyMakeoverDatabase;
        relationshipNames = girl ? boyRelationshipNames : girlRelationshipNames;
        MainCharacter = type;
        SubCharacter = girl ? CharacterType.Boy : CharacterType.Girl;
        DisplayCharacter = girl ? girlDisplayCharacter : boyDisplayCharacter;
        OnSetMainCharacter?.Invoke();
    }

    /// <summary>The main type wears the equipment; the other, the selected partner's set.</summary>
    public SkinSet? GetSkinSet(CharacterType type) => type == MainCharacter
        ? SkinEquipmentManager?.GetSkinSet(makeoverEquipment.CurrentEquipment)
        : Yearbook.GetSkinSet(YearbookManager.SelectedId);

    public Skin? GetSkin(int id) => SkinEquipmentManager?.GetSkin(id);

    /// <summary>Read when asked, not when the type is set: pictures may arrive after the database is made.</summary>
    public Texture? GetProfilePicture(CharacterType type) => type != MainCharacter
        ? Yearbook.GetProfilePicture(YearbookManager.SelectedId)
        : MainCharacter == CharacterType.Girl ? mainGirlProfilePicture : mainBoyProfilePicture;

    public Texture? GetMainCharacterProfilePicture() => GetProfilePicture(MainCharacter);

    public Texture? GetSubCharacterProfilePicture() => GetProfilePicture(SubCharacter);

    public string GetCharacterName(CharacterType type) =>
        type == MainCharacter ? mainName : Yearbook.GetCharacter(YearbookManager.SelectedId)?.characterName ?? "";

    public CharacterProfile GetCharacterProfile(CharacterType type) => new(GetCharacterName(type), "", GetProfilePicture(type));

    public CharacterProfile GetMainCharacterProfile() => GetCharacterProfile(MainCharacter);

    public CharacterProfile GetSubCharacterProfile() => GetCharacterProfile(SubCharacter);

    /// <summary>The name of a relationship level, clamped to the list: 0 or less gives the first, past the end the last.</summary>
    public string GetRelationship(int level)
    {
        var names = relationshipNames.relationships;
        if (names.Count == 0) return "";
        return names[Math.Clamp(level - 1, 0, names.Count - 1)];
    }
}
