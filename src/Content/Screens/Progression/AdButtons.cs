using System.Numerics;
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

/// <summary>
/// "No video right now": a message box over the dimmed screen, gone when tapped or after a moment. The template is an
/// empty holder; each copy builds its own box when it starts.
/// </summary>
public sealed class NotReadyNotice : Component
{
    const float ShownFor = 1.6f;

    protected override void Start()
    {
        var world = World;
        var dim = Widgets.Box(Node, "Dim");
        dim.Rect.Stretch();
        var background = dim.Node.AddComponent(new Image { Colour = Palette.Dim });
        var box = Widgets.Card(Node, 820, 250, radius: 64).Centre(540, 960);
        Widgets.Picture(box.Content, Icons.Get(Icon.Ad), new Vector2(Icons.SpriteSize(96), Icons.SpriteSize(96))).At(Align.Left, 50, 4);
        var message = Widgets.Text(box.Content, "", TextStyles.Body(world, 50), 580).At(Align.Left, 190, 4);
        var popup = Node.AddComponent(new SimplePopup { backgroundImage = background, box = box.Node, message = message.Label, backgroundAlpha = Palette.Dim.A });
        popup.SetMessage(Texts.Get("no_ad_ready"));
        dim.Node.AddComponent<Button>().Clicked += popup.Close;
        World.Tweens.Delay(Node, ShownFor, popup.Close);
    }

    /// <summary>The switched-off holder the ad buttons copy, one per parent.</summary>
    public static Node Template(Node parent)
    {
        // Only the parent's own: one found deeper may sit in a screen that is closed when the notice is wanted.
        if (parent.Find("No ad notice") is { } existing) return existing;
        var holder = MetaLayout.Fill(parent, "No ad notice").Node;
        holder.AddComponent<NotReadyNotice>();
        holder.SetActive(false);
        return holder;
    }
}
