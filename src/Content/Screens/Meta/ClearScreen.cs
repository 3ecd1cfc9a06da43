using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The clear screen: a heart swells over the stage with confetti while coins fly into the counter, then the dusk
/// settles, the headline shows, and the report offers the way on.
/// </summary>
static class ClearScreen
{
    // Coins in the volley that flies into the counter, and when it leaves the heart.
    const int Coins = 8;
    const float CoinsAfter = 0.35f;

    public static StageClearUI Build(Node layer)
    {
        var view = MetaLayout.Fill(layer, "stage_complete").Node;
        var dusk = MetaLayout.Backdrop(view, Backdrop.Dusk, 0);
        var confetti = Widgets.Confetti(view, 70, 3, new Vector2(1080, 1750)).At(Align.BottomLeft, 0, 170);
        var confettiFade = confetti.Node.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var confettiRest = confetti.Rect.AnchoredPosition;

        var line = Widgets.Box(view, "Clear line", new Vector2(1080, 300)).Centre(540, 320);
        Widgets.Headline(line.Node, Texts.Get("stage_clear"), Kit.Palette.Gold, 150).At(Align.Center);

        var heart = Widgets.HeartGauge(view, 560, 1).Centre(540, 900);
        var clearHeart = view.AddComponent(new StageClearHeart { heart = heart.Node, heartSFX = Content.Sounds.Sounds.Heart });

        var report = Widgets.Box(view, "Report", new Vector2(1080, 1000)).At(Align.Bottom, 0, 170);
        var reward = Widgets.Box(report.Node, "Reward", new Vector2(520, 200)).At(Align.Top, 0, -60);
        Widgets.Picture(reward.Node, GaugeArt.Coin(170), new Vector2(170, 170)).At(Align.Left, 40, 0);
        Widgets.Text(reward.Node, "+100", TextStyles.Headline(view.World, 130, Kit.Palette.Gold, arc: false)).At(Align.Right, -30, 0);
        var next = Widgets.MainButton(report.Node, Texts.Get("continue"), Kit.Palette.Mint, Art.Large, 713).At(Align.Bottom, 0, 150);
        var continueReport = report.Node.AddComponent(new ContinueReport { continueButton = next.Button });
        continueReport.Shown += () => MetaMotion.PopIn(reward.Node);
        continueReport.Shown += () => MetaMotion.PopIn(next.Node, delay: 0.15f);

        var clear = view.AddComponent(new StageClearUI
        {
            Id = "stage_complete",
            clearLine = line.Node,
            backscreen = dusk,
            stageClearHeart = clearHeart,
            yearbookReport = continueReport,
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
}
