/*
 * Lays out a phone with a header, a message area and two buttons, and gives it to a VIPLevelView
 * along with a PhoneChat that fills the header and messages. The chat is driven through
 * IChatWindow: it can be cleared, given the users and asked to show a message. Showing is delayed,
 * with a typing sign first, then the message's bubbles and last the caller's callback.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The VIP offer: a phone whose chat invites the player to a special stage, to enter for an advertisement.</summary>
static class VipScreen
{
    public static VIPLevelView Build(Node layer, UIFrame frame)
    {
        var view = MetaLayout.Fill(layer, "vip").Node;
        MetaLayout.Backdrop(view, Backdrop.Lilac);
        // Below the coin counter, above the banner.
        var phone = Widgets.Phone(view, 950, 1500).Centre(540, 950).Content;
        var top = Widgets.Header(phone, "", 230, 76);
        var portrait = Widgets.Portrait(top.Node, YearbookScreen.Disc(4), 130).At(Align.Left, 60, 0);
        // This text and the plain disc beside it show until FetchUsers puts in the admirer's name
        // and picture.
        var name = Widgets.Text(top.Node, "Someone special", TextStyles.OnColour(layer.World, 76), 560, TextAlign.Left).At(Align.Left, 220, 0);
        var messages = Widgets.Box(phone, "Messages", new Vector2(900, 800)).At(Align.Top, 0, -280);
        var buttons = Widgets.Box(phone, "Buttons", new Vector2(900, 360)).At(Align.Bottom, 0, 60);
        var enter = Widgets.MainButton(buttons.Node, Texts.Get("vip_enter"), Kit.Palette.Violet, Art.Medium, 790, Icon.Ad).At(Align.Top, 0, -20);
        var no = Widgets.QuietButton(buttons.Node, Texts.Get("no_thanks"), width: 330).At(Align.Bottom, 0, 20);
        var chat = view.AddComponent(new PhoneChat { messages = messages.Node, portrait = portrait, name = name.Label });
        view.AddComponent(new VipOfferScreen { Id = "vip" });
        return view.AddComponent(new VIPLevelView
        {
            messageWindow = chat,
            uiFrame = frame,
            buttonsContainer = buttons.Node,
            adButton = AdButtons.Arm(enter, view),
            noThanksButton = no.Button,
        });
    }
}

/// <summary>The VIP offer's place in the frame's screens.</summary>
public sealed class VipOfferScreen : UIScreen
{
}

/// <summary>The phone's chat for the VIP offer: the other side types for a moment, then the message lands.</summary>
public sealed class PhoneChat : Component, IChatWindow
{
    const float TypingFor = 1.2f;

    public required Node messages { get; init; }

    public required Widget portrait { get; init; }

    public required Label name { get; init; }

    public void Clear()
    {
        // Copied to an array first, so that destroying children cannot disturb the collection
        // being walked.
        foreach (var child in messages.Children.ToArray()) child.Destroy();
    }

    /// <summary>
    /// Only the other side reaches the header; the player's own profile is not shown. The disc is
    /// the one Build drew, so the portrait keeps its colour when the picture comes.
    /// </summary>
    public void FetchUsers(VIPLevel.UserProfile mine, VIPLevel.UserProfile yours)
    {
        name.Text = yours.name;
        PurchasePopup.Picture(portrait, YearbookScreen.Disc(4), yours.profilePicture);
    }

    /// <summary>
    /// Returns at once; the message lands after TypingFor. Bubbles start from the top each time, so
    /// Clear has to come between two messages or the second is laid over the first.
    /// </summary>
    public void ShowYourMessage(string message, Texture? picture, Action onShown)
    {
        var typing = Widgets.Typing(messages).At(Align.TopLeft, 24, -20);
        World.Tweens.Delay(Node, TypingFor, () =>
        {
            typing.Node.Destroy();
            // Each line of the message gets its own bubble at a fixed step: three lines land at
            // -20, -168 and -316. An empty message still splits into one empty line and so gives
            // one bubble.
            var y = -20f;
            foreach (var line in message.Split('\n'))
            {
                var bubble = Widgets.Bubble(messages, line, mine: false).At(Align.TopLeft, 24, y);
                MetaMotion.PopIn(bubble.Node, 0.3f);
                y -= 148;
            }
            // Runs once the last bubble has been added, so what the caller does next comes after
            // the whole message.
            onShown();
        });
    }
}
