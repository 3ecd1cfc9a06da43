using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The cross-promotion square beside the home and ready screens: a paper-set violet tile whose window plays the
/// promoted game's picture, marked as an ad by the film frame in its corner.
/// </summary>
static class SquareAdTile
{
    const float Size = 250;

    // The violet window inside the paper rim, and the picture inset in it so a violet edge frames it.
    const float Window = Size - 46;
    const float Picture = Window - 24;

    public static CrossPromoEmbeddedAdSquare Build(Node layer)
    {
        var panel = Widgets.Box(layer, "cross_ad", new Vector2(Size, Size)).Centre(903, 1272);
        var square = Widgets.Box(panel.Node, "Square", new Vector2(Size, Size)).At(Align.Center);
        Widgets.AddPlate(square.Node, Art.Card(Palette.Paper, Size, Size, Size * 0.2f, 14));
        var window = Widgets.Box(square.Node, "Violet", new Vector2(Window, Window)).At(Align.Top, 0, -16);
        Widgets.AddPlate(window.Node, Art.Card(Palette.Violet, Window, Window, Window * 0.16f, 0, shadow: false, gloss: true));
        var picture = Widgets.Box(window.Node, "Picture", new Vector2(Picture, Picture)).At(Align.Center);
        // The picture takes the taps; the panel above it clicks the ad.
        var image = picture.Node.AddComponent(new Image());
        // Top left, over the picture's sky, clear of the game's name along its foot.
        var badge = Widgets.Box(window.Node, "Film", new Vector2(70, 70)).At(Align.TopLeft, -16, 16);
        Widgets.AddPlate(badge.Node, Art.Card(Palette.Violet, 70, 70, 22, 6, shadow: false, gloss: true));
        Widgets.Picture(badge.Node, Icons.Get(Icon.Ad), new Vector2(Icons.SpriteSize(44), Icons.SpriteSize(44))).At(Align.Center, 0, 2);
        return panel.Node.AddComponent(new CrossPromoEmbeddedAdSquare
        {
            Id = "cross_ad",
            squareObject = square.Node,
            rawImage = image,
            animator = new Motion(square.Node),
        });
    }

    /// <summary>Pops the tile in when it opens; beside the home screen it then sways gently, as the home screen's things do.</summary>
    sealed class Motion(Node square) : ISquareAdAnimator
    {
        public void SetInHome(bool inHome)
        {
            MetaMotion.PopIn(square);
            if (!inHome) return;
            square.World.Tweens.Delay(square, 0.5f, () => MetaMotion.Breathe(square, 1.04f, 1.6f));
        }
    }
}
