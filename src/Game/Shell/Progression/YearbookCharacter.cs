using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A partner of the yearbook: who they are, when and how they unlock, and what they wear.</summary>
public sealed class YearbookCharacter
{
    public int id;
    public int unlockAtStage;
    public int unlockCost;
    public string characterName = "";
    public Texture? yearbookPictureLocked;
    public Texture? profilePicture;
    public SkinSetHolder? skinSetHolder;
}
