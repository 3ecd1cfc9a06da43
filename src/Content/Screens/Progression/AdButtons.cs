using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>Violet buttons that play a rewarded advertisement, each with its own mediator and not-ready notice.</summary>
static class AdButtons
{
    /// <summary>Makes a kit button a rewarded-ad button.</summary>
    public static RewardedButton Arm(ButtonWidget button, Node noticeParent)
    {
        button.Node.AddComponent<ZPSDKRewardedAdMediator>();
        var ad = button.Node.AddComponent(new RewardedAdButton { NotReadyPopupTemplate = NotReadyNotice.Template(noticeParent) });
        return new RewardedButton(ad);
    }
}

/// <summary>"No video right now" in a pill that vanishes when tapped or after a moment.</summary>
public sealed class NotReadyNotice : Component
{
    const float ShownFor = 1.6f;

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += Node.Destroy;
        MetaMotion.PopIn(Node, 0.3f);
        World.Tweens.Delay(Node, ShownFor, Node.Destroy);
    }

    /// <summary>The switched-off notice the ad buttons copy, one per parent.</summary>
    public static Node Template(Node parent)
    {
        if (parent.FindDeep("No ad notice") is { } existing) return existing;
        var pill = Widgets.Pill(parent, Texts.Get("no_ad_ready"), 760, 120, 48).Centre(540, 960);
        pill.Node.Name = "No ad notice";
        pill.Node.AddComponent<Button>();
        pill.Node.AddComponent<NotReadyNotice>();
        pill.Node.SetActive(false);
        return pill.Node;
    }
}
