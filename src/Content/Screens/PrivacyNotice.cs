using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Sandrake.Privacy;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The privacy notice of the first start, drawn in the game's own look over everything else. It can only be
/// closed by accepting; the two links open the policy and the terms in the device's browser.
/// </summary>
public sealed class PrivacyNotice(World world) : IPrivacyPopup
{
    const int SortOrder = 900;

    Node? shown;

    public bool PausesWhileShown { get; private set; }

    /// <summary>The accept button of the notice on screen, for whoever needs to find it.</summary>
    public ButtonWidget? AcceptButton { get; private set; }

    public void Configure(bool pauseWhileShown) => PausesWhileShown = pauseWhileShown;

    public void Show(PrivacyPopupContent content, IPrivacyPopupReceiver receiver)
    {
        if (shown is { IsDestroyed: false }) return;
        var screen = Widgets.Screen(world.Persistent, Backdrop.Hearts, "Privacy notice", SortOrder);
        var root = screen.Node.Parent!;
        shown = root;
        var group = root.AddComponent(new CanvasGroup { Alpha = 0 });
        group.TweenAlpha(1, 0.3f).SetUnscaled();
        Widgets.Logo(screen.Node).Centre(540, 345);
        var popup = Widgets.Popup(screen.Node, content.Title, 1010, close: false, titleSize: 84).Centre(540, 1125);
        Widgets.Text(popup.Content, content.Description, TextStyles.Body(world, 50), 700).At(Align.Top, 0, -20);
        Widgets.Link(popup.Content, content.PrivacyPolicyButton, content.PrivacyPolicyUrl).At(Align.Top, 0, -250);
        Widgets.Link(popup.Content, content.TermsOfServiceButton, content.TermsOfServiceUrl).At(Align.Top, 0, -360);
        AcceptButton = Widgets.MainButton(popup.Content, content.AcknowledgeButton, Palette.Mint, Art.Medium, 780).At(Align.Bottom, 0, 20);
        var answered = false;
        AcceptButton.Clicked += () =>
        {
            if (answered) return;
            answered = true;
            receiver.NativePopupClosed("");
            // The screen under it takes taps as the notice fades, not only once it has gone.
            group.BlocksRaycasts = false;
            group.TweenAlpha(0, 0.3f).SetUnscaled().Then(root.Destroy);
        };
    }
}
