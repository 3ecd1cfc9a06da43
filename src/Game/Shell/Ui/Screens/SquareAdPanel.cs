using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Where the cross-promotion square gets its ads.</summary>
public interface ISquareAdSource
{
    /// <summary>Shows the next square ad inside <paramref name="square"/>; false when none is ready.</summary>
    bool TryShowNext(Node square, bool isHome);
}

/// <summary>
/// The panel "cross_ad" that frames the cross-promotion square beside the home and ready screens. Its square shows
/// only while an ad is ready; with no source of ads it stays hidden.
/// </summary>
public sealed class SquareAdPanel : UIPanel
{
    public static ISquareAdSource? Source { get; set; }

    public required Node squareObject { get; init; }

    public override void Initialize() => Node.SetActive(false);

    protected override void OpenImpl(UIProperties? properties)
    {
        Node.SetActive(true);
        var shown = Source?.TryShowNext(squareObject, properties?.Get("is_home") is true) ?? false;
        squareObject.SetActive(shown);
    }

    protected override void CloseImpl() => Node.SetActive(false);
}
