using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// One picture of a contact sheet: a scene built for it, run until <paramref name="Until"/> holds (when given), then
/// for some frames, then filmed from its camera.
/// </summary>
public sealed record SheetCell(string Caption, Action<Scene> Build, int Frames = 30, Func<Scene, bool>? Until = null);

/// <summary>
/// A contact sheet, drawn by <c>Playtest sheet NAME --film DIR</c>: every cell filmed and tiled into one picture.
/// Sheets are found by reflection, so a new one only needs a class.
/// </summary>
public interface ISheet
{
    string Name { get; }

    /// <summary>Pictures to a row of the tiled sheet.</summary>
    int Columns => 4;

    IEnumerable<SheetCell> Cells();
}
