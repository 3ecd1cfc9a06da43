using System.Numerics;
using Nuzzleby.Content.Boot;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;
using Rating = Nuzzleby.Game.Shell.Rating;

namespace Nuzzleby.Content.Screens;

/// <summary>The rating popup: a rose header, a line to the player, five hearts to tap, a mint rate button and a quiet "later".</summary>
public static class RateMePopup
{
    const int Hearts = 5;
    const float HeartSize = 108, HeartGap = 8;

    public static UIPopup Build(Node parent)
    {
        var world = parent.World;
        var holder = Widgets.Box(parent, Rating.RateMePopup.PopupId, new Vector2(900, 1000));
        var window = Widgets.Popup(holder.Node, Texts.Get("rate_title"), 760, close: false, titleSize: 76).At(Align.Top);
        var body = window.Content;
        Widgets.Text(body, Texts.Get("rate_body"), TextStyles.Body(world, 52), width: 760).At(Align.Top, 0, -10);

        // Each heart's picture carries room for its outline and shadow around the heart itself.
        var side = MathF.Ceiling(HeartSize * (1 + GaugeArt.HeartPad * 2));
        var row = Widgets.Box(body, "Hearts", new Vector2(Hearts * side + (Hearts - 1) * HeartGap, side)).At(Align.Center, 0, 10);
        var hearts = new List<Button>();
        for (var i = 0; i < Hearts; i++)
        {
            var heart = Widgets.Box(row.Node, $"Heart {i + 1}", new Vector2(side, side)).At(Align.Left, i * (side + HeartGap), 0);
            // The empty look comes first and covers the full heart while the heart is not chosen.
            Widgets.Picture(heart.Node, GaugeArt.HeartShell(HeartSize), new Vector2(side, side)).Node.Name = "Empty";
            heart.Node.AddComponent(new Image { Sprite = FullHeart(), Colour = Engine.Mathematics.Colour.White });
            hearts.Add(heart.Node.AddComponent<Button>());
        }

        var rate = Widgets.MainButton(body, Texts.Get("rate_button"), Palette.Mint, Art.Medium, 520).At(Align.Bottom, 0, 0);
        var later = Widgets.QuietButton(holder.Node, Texts.Get("rate_later"), onDark: true, width: 330).At(Align.Bottom, 0, 40);
        return holder.Node.AddComponent(new Rating.RateMePopup
        {
            Id = Rating.RateMePopup.PopupId,
            blockerAlpha = Palette.Dim.A,
            popDuration = 0.35f,
            rateMeSystem = SharedAssets.Of(world).RateMe,
            heartButtonArray = hearts,
            rateButton = rate.Button,
            laterButton = later.Button,
        });
    }

    /// <summary>Opens the popup over whatever the player sees; false when the game has no frame up to show it in.</summary>
    public static bool Show(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.FindComponent<UIFrame>() is { } frame) return frame.ShowPopup(Rating.RateMePopup.PopupId) is not null;
        return false;
    }

    /// <summary>A chosen heart: the gauge's heart, full of rose, with its gloss.</summary>
    static Sprite FullHeart()
    {
        var pad = HeartSize * GaugeArt.HeartPad;
        var side = (int)MathF.Ceiling(HeartSize + pad * 2);
        return ArtCache.Sprite($"rate heart {HeartSize}", side, side, canvas =>
        {
            using var heart = Draw.Heart(pad, pad * 0.7f, HeartSize, HeartSize * 0.92f);
            Draw.Shadow(canvas, heart);
            Draw.Outline(canvas, heart, Art.Outline, Palette.Ink);
            Draw.Gradient(canvas, heart, Palette.Rose.Top, Palette.Rose.Bottom);
            Draw.Gloss(canvas, heart, 0.4f, 0.0f);
        });
    }
}
