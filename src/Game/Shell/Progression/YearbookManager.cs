namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The saved yearbook of partners; here, the partner selected, whose skins and pictures the stages show.</summary>
public sealed partial class YearbookManager
{
    public static int SelectedId { get; set; }
}
