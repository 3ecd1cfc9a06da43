using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The clear screen: a heart swells over the stage with confetti while coins fly into the counter, then the dusk
/// settles, the headline shows, and the report offers the way on.
/// </summary>
static class ClearScreen
{
    public const string Id = "stage_complete";

    // Coins in the volley that flies into the counter, and when it leaves the heart.
    const int Coins = 8;
    const float CoinsAfter = 0.35f;

    static readonly Engine.Mathematics.Colour VeilColour = Engine.Mathematics.Colour.Hex("#4E3270");

    public static StageClearUI Build(Node layer, CharacterViewDatabase database)
    {
        var view = MetaLayout.Fill(layer, Id).Node;
        // A plain veil under the dusk comes and goes with it and is opaque once the dusk has settled (at 0.7), so
        // the report stands on the dusk alone, as the clear screen is drawn, and no chat line shows through.
        var veil = MetaLayout.Fill(view, "Veil").Node.AddComponent(new Image { Colour = VeilColour.WithAlpha(0), RaycastTarget = false });
        var dusk = MetaLayout.Backdrop(view, Backdrop.Dusk, 0);
        view.AddComponent(new AlphaFollower { source = dusk, follower = veil, opaqueAt = 0.7f });
        var confetti = Widgets.Confetti(view, 70, 3, new Vector2(1080, 1750)).At(Align.BottomLeft, 0, 170);
        var confettiFade = confetti.Node.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var confettiRest = confetti.Rect.AnchoredPosition;

        var line = Widgets.Box(view, "Clear line", new Vector2(1080, 300)).Centre(540, 320);
        Widgets.Headline(line.Node, Texts.Get("stage_clear"), Kit.Palette.Gold, 150).At(Align.Center);

        var heart = Widgets.HeartGauge(view, 560, 1).Centre(540, 900);
        var clearHeart = view.AddComponent(new StageClearHeart { heart = heart.Node, heartSFX = Content.Sounds.Sounds.Heart });

        var report = YearbookReport.Build(view, database);
        var skinReport = SkinProgressReport.Build(view, database);

        var clear = view.AddComponent(new StageClearUI
        {
            Id = Id,
            clearLine = line.Node,
            backscreen = dusk,
            stageClearHeart = clearHeart,
            yearbookReport = report,
            skinProgressReport = skinReport,
        });
        clear.OnOpen += () =>
        {
            confetti.Rect.AnchoredPosition = confettiRest + new Vector2(0, 120);
            confettiFade.Alpha = 0;
            confettiFade.TweenAlpha(1, 0.4f);
            confetti.Rect.TweenAnchoredPosition(confettiRest, 3).SetEase(Ease.OutQuad);
            view.World.Tweens.Delay(view, CoinsAfter, () =>
            {
                if (UITransportDestination.Get(MetaPanels.CoinDestination) is { } counter)
                    CoinTransportController.Instance?.SendCoin(counter, Coins, null);
            });
        };
        return clear;
    }

    /// <summary>Fades one image in step with another, for a layer that must come and go with it.</summary>
    sealed class AlphaFollower : Component, ILateUpdatable
    {
        public required Image source { get; init; }

        public required Image follower { get; init; }

        /// <summary>The source's alpha at which the follower is fully opaque.</summary>
        public float opaqueAt { get; init; } = 1;

        public void LateUpdate()
        {
            var alpha = MathF.Min(1, source.Alpha / opaqueAt);
            if (follower.Alpha != alpha) follower.Alpha = alpha;
        }
    }
}
