namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The places a skin item is worn; there is no 2.</summary>
public enum SkinSlot
{
    Hair = 0,
    Shirt = 1,
    Pants = 3,
    Head = 4,
}

/// <summary>The gender of a character.</summary>
public enum CharacterType
{
    Boy = 0,
    Girl = 1,
}
