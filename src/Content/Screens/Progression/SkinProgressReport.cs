using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The clear screen's makeover report: the next look, greyed, fills with colour one step a clear, with a second
/// helping of coins for an advertisement and the way on.
/// </summary>
static class SkinProgressReport
{
    const float PictureSize = 520;

    const int ShowerCoins = 8;

    public static StageClearUI_SkinProgressReport Build(Node view, CharacterViewDatabase database)
    {
        var world = view.World;
        var report = MetaLayout.Fill(view, "Skin report");
        Widgets.Ribbon(report.Node, Texts.Get("next_look"), 76, width: 640, height: 150).Centre(540, 560);
        Widgets.Card(report.Node, PictureSize + 60, PictureSize + 60, radius: 64).Centre(540, 960);

        // The picture three times over: greyed where no step reached yet, gold for this clear's step, in colour before it.
        var steps = Widgets.Box(report.Node, "Steps", new Vector2(PictureSize, PictureSize)).Centre(540, 950);
        Image Layer(string name, Colour tint)
        {
            var layer = MetaLayout.Fill(steps.Node, name).Node;
            return layer.AddComponent(new Image { Sprite = GaugeArt.Track(PictureSize).Sprite, Colour = tint, Type = ImageType.Filled, RaycastTarget = false });
        }
        var empty = Layer("Empty", new Colour(0.55f, 0.5f, 0.6f, 0.45f));
        empty.FillAmount = 1;
        var thisStep = Layer("This step", Colour.Hex("#FFD36B"));
        var done = Layer("Done", Colour.White);
        var bar = steps.Node.AddComponent(new MakeoverStepsUI { stepBar = done, stepBarThisStep = thisStep, emptyBar = empty });

        var moreCoins = Widgets.MainButton(report.Node, Texts.Get("more_coins"), Kit.Palette.Violet, Art.Medium, 713, Icon.Ad).Centre(540, 1475);
        var noThanks = Widgets.QuietButton(report.Node, Texts.Get("no_thanks"), onDark: true, width: 330).Centre(540, 1657);
        var next = Widgets.MainButton(report.Node, Texts.Get("continue"), Kit.Palette.Mint, Art.Medium, 713).Centre(540, 1475);
        _ = world;
        // Paid coins shower from the button into the counter.
        var shower = MetaLayout.Fill(report.Node, "Coin shower").Node;
        var coins = Enumerable.Range(0, ShowerCoins).Select(_ => Widgets.Picture(shower, GaugeArt.Coin(), new Vector2(110, 110)).Node).ToList();
        var counter = UITransportDestination.Get(MetaPanels.CoinDestination)?.Node;
        var conveyor = counter is null ? null : report.Node.AddComponent(new MoneyConveyor { source = moreCoins.Node, destination = counter, moneyIcons = coins });
        return report.Node.AddComponent(new StageClearUI_SkinProgressReport
        {
            moneyConveyor = conveyor,
            nextButton = next.Button,
            nextButtonNoThanks = noThanks.Button,
            moreMoneyButton = AdButtons.Arm(moreCoins, view),
            moreMoneyButtonNode = moreCoins.Node,
            makeoverStepsUI = bar,
            characterViewDatabase = database,
        });
    }
}
