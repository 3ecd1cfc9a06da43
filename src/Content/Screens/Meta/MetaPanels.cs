/*
 * Builds the two panels as full-size holders with a smaller widget placed inside each; the panel
 * component sits on the holder and gets that widget's rect as its slidingRect and its label for
 * the text.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The panels beside the screens: the coin counter and the stage number.</summary>
static class MetaPanels
{
    /// <summary>Where flying coins land.</summary>
    public const string CoinDestination = "coin";

    public static CoinPanel Coin(Node layer)
    {
        var panel = MetaLayout.Fill(layer, "coin").Node;
        var counter = Widgets.CoinCounter(panel, 0).Centre(858, 120);
        // Put on the counter rather than on the full-size holder, so the landing place belongs to
        // the counter's own node.
        counter.Node.AddComponent(new UITransportDestination { _id = CoinDestination });
        var count = counter.Node.AddComponent(new CounterText { _text = counter.Label });
        return panel.AddComponent(new CoinPanel { Id = "coin", slidingRect = counter.Rect, counterText = count });
    }

    public static StagePanel Stage(Node layer)
    {
        var panel = MetaLayout.Fill(layer, "stage").Node;
        var pill = Widgets.Pill(panel, "", 370, 96, 44).Centre(540, 112);
        return panel.AddComponent(new StagePanel { Id = "stage", slidingRect = pill.Rect, stageText = pill.Label, stageFormat = "stage_panel" });
    }
}
