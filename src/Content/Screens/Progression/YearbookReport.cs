/*
 * Lays out the partner's part of the clear screen and hands it to a StageClearUI_YearbookReport as
 * nodes, labels and callbacks. The heart gauge is read and written through a pair of callbacks,
 * and the portrait is redrawn through a ProfilePictureImage on its node. The relationship ribbon
 * holds the current and the next text on one strip behind a mask, so moving the strip changes
 * which of them is seen.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The clear screen's report of the partner: portrait, the heart that fills, the relationship ribbon and the way on.</summary>
static class YearbookReport
{
    const float RibbonWidth = 420, RibbonHeight = 130;

    public static StageClearUI_YearbookReport Build(Node view, CharacterViewDatabase database)
    {
        var world = view.World;
        var report = MetaLayout.Fill(view, "Yearbook report");
        var portrait = Widgets.Portrait(report.Node, YearbookScreen.Disc(0), 290, shadow: true).Centre(540, 583);
        var heart = Widgets.HeartGauge(report.Node, 430, 0).Centre(540, 935);

        // The ribbon's strip is masked, so the next relationship scrolls in from below.
        var ribbon = Widgets.Box(report.Node, "Relationship", new Vector2(RibbonWidth, RibbonHeight)).Centre(540, 1225);
        // The ribbon and the gold banner share one centre. The banner is 540 by 170 against the
        // ribbon's 420 by 130, so it reaches 60 further at each side and 20 further above and
        // below.
        var back = Widgets.Ribbon(ribbon.Node, "", 76, RibbonWidth, RibbonHeight).At(Align.Center);
        var banner = Widgets.Box(ribbon.Node, "Banner", new Vector2(RibbonWidth + 120, RibbonHeight + 40)).At(Align.Center);
        Widgets.Card(banner.Node, RibbonWidth + 120, RibbonHeight + 40, swatch: Kit.Palette.Gold, radius: 60).At(Align.Center);
        var window = Widgets.Box(ribbon.Node, "Window", new Vector2(RibbonWidth - 60, RibbonHeight - 20)).At(Align.Center, 0, 6);
        // Without the mask the next relationship's text would show below the ribbon from the
        // start.
        window.Node.AddComponent<Mask>();
        var strip = Widgets.Box(window.Node, "Strip", new Vector2(RibbonWidth - 60, RibbonHeight - 20)).At(Align.Center);
        var label = Widgets.Box(strip.Node, "Label", new Vector2(RibbonWidth - 60, RibbonHeight - 20)).At(Align.Center);
        var text = Widgets.Text(label.Node, "Sweetheart", TextStyles.OnColour(world, 66)).At(Align.Center);
        text.Rect.SizeDelta = label.Rect.SizeDelta;
        // Set lower by 130 - 20 = 110, exactly the window's height, so it starts just out of
        // sight; raising the strip by 110 puts it where the first text was. Change the window's
        // height and this offset together.
        var next = Widgets.Text(strip.Node, "Sweetheart", TextStyles.OnColour(world, 66)).At(Align.Center, 0, -(RibbonHeight - 20));
        next.Rect.SizeDelta = label.Rect.SizeDelta;

        // The advertisement button and the first continue button have the same centre, and the
        // larger date button lies only 45 lower, so these are alternatives and not a column.
        var moreLove = Widgets.MainButton(report.Node, Texts.Get("more_love"), Kit.Palette.Violet, Art.Medium, 713, Icon.Ad).Centre(540, 1475);
        var noThanks = Widgets.QuietButton(report.Node, Texts.Get("no_thanks"), onDark: true, width: 330).Centre(540, 1657);
        var nextButton = Widgets.MainButton(report.Node, Texts.Get("continue"), Kit.Palette.Mint, Art.Medium, 713).Centre(540, 1475);
        var date = Widgets.MainButton(report.Node, Texts.Get("continue"), Kit.Palette.Mint, Art.Large, 713).Centre(540, 1520);

        // The disc colour is looked up when a picture is shown, not when the report is built, so
        // it follows the partner selected by then. The disc 0 drawn above only lasts until that
        // first call.
        var profile = portrait.Node.AddComponent(new ProfilePictureImage
        {
            profileType = ProfilePictureImage.ProfilePictureType.Sub,
            characterViewDatabase = database,
            show = picture => PurchasePopup.Picture(portrait, YearbookScreen.Disc(YearbookManager.SelectedId), picture),
        });
        var component = report.Node.AddComponent(new StageClearUI_YearbookReport
        {
            characterViewDatabase = database,
            // The report's portrait is the chosen partner's, whoever that is at the clear.
            showPicture = _ => profile.FetchProfile(ProfilePictureImage.ProfilePictureType.Sub),
            getHeartFill = () => heart.Value,
            setHeartFill = value => heart.Value = value,
            relationshipText = text.Label,
            relationshipLabel = label.Rect,
            normalPosition = Vector2.Zero,
            bannerPosition = Vector2.Zero,
            textStrip = strip.Rect,
            nextRelationshipText = next.Label,
            backImage = back.Node,
            bannerImage = banner.Node,
            rewardedButton = AdButtons.Arm(moreLove, view),
            rewardedButtonNode = moreLove.Node,
            nextButton = nextButton.Button,
            noThanksButton = noThanks.Button,
            specialDateButton = date.Button,
        });
        // Attached once the component exists, so every button it announces from here on pops in;
        // one announced while it was being added would appear without the motion.
        component.ButtonShown += node => MetaMotion.PopIn(node, 0.35f);
        return component;
    }
}
