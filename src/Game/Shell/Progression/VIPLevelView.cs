/*
 * Presents one VIP invitation and reports the player's answer through OnMakeChoice. Show resets
 * the chat and posts the message, passing ShowButtons as the callback that reveals the choices. A
 * watched advertisement answers true and the decline button false; neither closes the view, which
 * stays up until CleanUp is called.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The VIP offer: a chat invitation to a VIP stage, entered by watching an advertisement or declined.</summary>
public sealed class VIPLevelView : Component, IVipOfferView
{
    public const string PlacementPrefix = "vip_enter_";

    /// <summary>
    /// The level on offer, set by Show and null again after CleanUp.
    /// </summary>
    VIPLevel? shown;
    Action? viewShown;

    /// <summary>Broadcast each time the offer is shown.</summary>
    public sealed class OnVIPLevelViewShown : GameEvent
    {
    }

    public event Action<bool>? OnMakeChoice;

    /// <summary>
    /// The nested event class already takes this name, so the interface's event is implemented
    /// explicitly over its own field; Show signals both.
    /// </summary>
    event Action? IVipOfferView.OnVIPLevelViewShown
    {
        add => viewShown += value;
        remove => viewShown -= value;
    }

    public required IChatWindow messageWindow { get; init; }

    public required UIFrame uiFrame { get; init; }

    public required Node buttonsContainer { get; init; }

    public required IRewardedButton adButton { get; init; }

    public required Button noThanksButton { get; init; }

    protected override void Awake()
    {
        noThanksButton.Clicked += Decline;
        Node.SetActive(false);
    }

    /// <summary>
    /// Gives each VIP stage its own placement: a scene named Beach yields vip_enter_Beach.
    /// </summary>
    public static string Placement(VIPLevel level) => PlacementPrefix + level.levelData.sceneName;

    public void Show(VIPLevel vipLevel)
    {
        shown = vipLevel;
        if (World.Scenes.Get("Meta") is { } meta) World.Scenes.ActiveScene = meta;
        Node.SetActive(true);
        // Hidden until the chat calls ShowButtons, so a repeated Show doesn't keep the earlier
        // buttons in view.
        buttonsContainer.SetActive(false);
        messageWindow.Clear();
        uiFrame.ShowScreen("vip");
        messageWindow.FetchUsers(vipLevel.playerProfile, vipLevel.vipProfile);
        messageWindow.ShowYourMessage(Texts.Get(vipLevel.messageWithPicture.localizedMessage), vipLevel.messageWithPicture.picture, ShowButtons);
        EventBroadcaster.Broadcast(new OnVIPLevelViewShown());
        viewShown?.Invoke();
    }

    public void ShowButtons()
    {
        // The chat's callback may arrive after CleanUp, when there is no level to build a
        // placement from.
        if (shown is null) return;
        buttonsContainer.SetActive(true);
        adButton.Activate(Placement(shown), () => MakeChoice(true));
    }

    void Decline() => MakeChoice(false);

    public void MakeChoice(bool enter) => OnMakeChoice?.Invoke(enter);

    public void CleanUp()
    {
        adButton.Deactivate();
        Node.SetActive(false);
        shown = null;
    }
}
