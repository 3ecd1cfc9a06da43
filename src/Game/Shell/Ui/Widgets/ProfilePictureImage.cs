using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Shows the profile picture of the player's character, of the partner, or of a given character type.</summary>
public sealed class ProfilePictureImage : Component
{
    public enum ProfilePictureType
    {
        Main = 0,
        Sub = 1,
        Specified = 2,
    }

    public bool fetchSelf { get; init; }

    public ProfilePictureType profileType { get; init; }

    public CharacterType characterType { get; init; }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    /// <summary>Puts the picture in a frame of its own; without one it becomes the sprite of the image on this node.</summary>
    public Action<Texture?>? show { get; init; }

    protected override void Start()
    {
        if (fetchSelf) FetchProfile(profileType, characterType);
    }

    public void FetchProfile(ProfilePictureType type, CharacterType character)
    {
        // The main character's own picture, or the chosen partner's when the type asked for is the other one.
        var shown = type switch
        {
            ProfilePictureType.Main => characterViewDatabase.MainCharacter,
            ProfilePictureType.Sub => characterViewDatabase.SubCharacter,
            _ => character,
        };
        var picture = characterViewDatabase.GetProfilePicture(shown);
        if (show is not null) show(picture);
        else if (picture is not null && GetComponent<Image>() is { } image) image.Sprite = new Sprite(picture.Name, picture);
    }

    public void FetchProfile(ProfilePictureType type) => FetchProfile(type, characterType);

    public void FetchProfile(CharacterType character) => FetchProfile(ProfilePictureType.Specified, character);
}
