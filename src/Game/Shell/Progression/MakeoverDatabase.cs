namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The makeover's reward sets for one main-character gender.</summary>
public sealed partial class MakeoverDatabase
{
}
