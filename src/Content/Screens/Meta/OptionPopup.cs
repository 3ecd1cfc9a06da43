/*
 * Builds the options popup and the blocker used beneath popups. Build lays out one row per switch
 * and a pair of links, then hands the toggles, the close button and the shared option system to
 * the popup component, which is named in full because its short name would mean this builder.
 */
using System.Numerics;
using Nuzzleby.Content.Boot;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Ui;
using Sandrake.Metadata;

namespace Nuzzleby.Content.Screens;

/// <summary>The options popup opened from home: sound and vibration switches under a rose header.</summary>
static class OptionPopup
{
    public static UIPopup Build(Node parent)
    {
        var world = parent.World;
        var holder = Widgets.Box(parent, "option", new Vector2(900, 840));
        var popup = Widgets.Popup(holder.Node, Texts.Get("options"), 840).At(Align.Center);
        (Icon Icon, string Key)[] rows = [(Icon.Sound, "sound"), (Icon.Vibration, "vibration")];
        // Filled in the order of rows and read back by index below: 0 is sound and 1 is vibration,
        // so reordering the rows would swap the two settings.
        var toggles = new OptionToggle[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 170 high and 196 apart, leaving gaps of 26: they start at -8 and -204, the
            // second ends at -374, and the links follow at -400. A third row would run into the
            // links.
            var row = Widgets.Inset(popup.Content, 788, 170).At(Align.Top, 0, -8 - i * 196).Node;
            Widgets.Picture(row, Icons.Get(rows[i].Icon), new Vector2(148, 148)).At(Align.Left, 14, 0);
            Widgets.Text(row, Texts.Get(rows[i].Key), TextStyles.OnPaper(world, 60), align: Engine.Text.TextAlign.Left).At(Align.Left, 180, 0);
            var toggle = Widgets.Toggle(row, true).At(Align.Right, -40, 0);
            // The toggle variable is declared inside the loop, so each showLook callback changes
            // its own row's switch.
            toggles[i] = toggle.Node.AddComponent(new OptionToggle { button = toggle.Button, showLook = on => toggle.On = on, toggleSound = Sounds.Sounds.Toggle });
        }
        // The policy and the terms stay a tap away after the first start's notice.
        var metadata = Core.GetService<IApplicationMetadataService>();
        var links = Widgets.Box(popup.Content, "Links", new Vector2(788, 120)).At(Align.Top, 0, -400);
        // The fallback keeps the address non-null when the metadata service is missing or returns
        // null; the link is built either way.
        Widgets.Link(links.Node, Texts.Get("pp_privacy_policy_button_label"), metadata?.GetPrivacyPolicyUrl() ?? "", 46).At(Align.Left, 20, 0);
        Widgets.Link(links.Node, Texts.Get("pp_tos_button_label"), metadata?.GetTermsOfServiceUrl() ?? "", 46).At(Align.Right, -20, 0);
        return holder.Node.AddComponent(new Game.Shell.Options.OptionPopup
        {
            Id = "option",
            blockerAlpha = Kit.Palette.Dim.A,
            closeByBlocker = true,
            optionSystem = SharedAssets.Of(parent.World).Options,
            closeButton = popup.Close?.Button,
            sfxToggle = toggles[0],
            vibrationToggle = toggles[1],
        });
    }

    /// <summary>The dimming blocker under every popup, in the one dim of every screen.</summary>
    public static UIPopupParent Blocker(Node parent)
    {
        var node = MetaLayout.Fill(parent, "Blocker").Node;
        // Starts fully transparent in the dim colour; the opacity to reach is given separately, as
        // the popup's blockerAlpha.
        var image = node.AddComponent(new Image { Colour = Kit.Palette.Dim.WithAlpha(0) });
        return node.AddComponent(new UIPopupParent { _screenImage = image, _button = node.AddComponent(new Button { PressScale = 1 }) });
    }
}
