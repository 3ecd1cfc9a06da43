using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The character shown on the makeover stage, dressed with what is tried on.</summary>
public sealed partial class MakeoverCharacter : Component
{
    public SkinSetEquipHandler? skinSetEquipHandler;
}
