using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The options popup opened from home: sound and vibration switches under a rose header.</summary>
static class OptionPopup
{
    /// <summary>A plain popup of the frame; tapping the dim around it or its close button closes it.</summary>
    sealed class Options : UIPopup
    {
    }

    public static UIPopup Build(Node parent)
    {
        var world = parent.World;
        var holder = Widgets.Box(parent, "option", new Vector2(900, 700));
        var popup = Widgets.Popup(holder.Node, Texts.Get("options"), 700).At(Align.Center);
        (Icon Icon, string Key, bool On)[] rows = [(Icon.Sound, "sound", true), (Icon.Vibration, "vibration", true)];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Widgets.Inset(popup.Content, 788, 170).At(Align.Top, 0, -8 - i * 196).Node;
            Widgets.Picture(row, Icons.Get(rows[i].Icon), new Vector2(96, 96)).At(Align.Left, 30, 0);
            Widgets.Text(row, Texts.Get(rows[i].Key), TextStyles.OnPaper(world, 60), align: Engine.Text.TextAlign.Left).At(Align.Left, 150, 0);
            Widgets.Toggle(row, rows[i].On).At(Align.Right, -40, 0);
        }
        var options = holder.Node.AddComponent(new Options { Id = "option", closeByBlocker = true });
        if (popup.Close is { } close) close.Clicked += options.CloseSelf;
        return options;
    }

    /// <summary>The dimming blocker under every popup.</summary>
    public static UIPopupParent Blocker(Node parent)
    {
        var node = MetaLayout.Fill(parent, "Blocker").Node;
        var image = node.AddComponent(new Image { Colour = Engine.Mathematics.Colour.Black.WithAlpha(0) });
        return node.AddComponent(new UIPopupParent { _screenImage = image, _button = node.AddComponent(new Button { PressScale = 1 }) });
    }
}
