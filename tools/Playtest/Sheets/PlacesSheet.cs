using Nuzzleby.Content.Places;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Every place as a stage sees it, from its own camera.</summary>
public sealed class PlacesSheet : ISheet
{
    public string Name => "places";

    public IEnumerable<SheetCell> Cells() => Places.Ids.Select(id => new SheetCell(id, scene => Places.Build(scene, id)));
}
