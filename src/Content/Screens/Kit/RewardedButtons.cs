using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>A violet button that plays a rewarded ad: its screen arms it with a placement and what the reward does.</summary>
public sealed class RewardedButtonWidget(ButtonWidget button, RewardedAdButton ad) : LabelWidget(button.Node, button.Label)
{
    public Button Button { get; } = button.Button;

    /// <summary>The rewarded-ad button: <c>Activate(placement, onReward)</c> when the screen opens, <c>Deactivate()</c> when it closes.</summary>
    public RewardedAdButton Ad { get; } = ad;
}

public static partial class Widgets
{
    public const string NotReadyText = "video_not_ready";

    /// <summary>
    /// A violet button with the film frame before its label, wired to the game's rewarded ads. It stays unusable
    /// until activated; a tap while no ad is ready shows a short note above it instead.
    /// </summary>
    public static RewardedButtonWidget RewardedButton(Node parent, string text, float height = Art.Medium, float? width = null)
    {
        var button = MainButton(parent, text, Palette.Violet, height, width, Icon.Ad);
        button.Button.Interactable = false;
        button.Node.AddComponent<ZPSDKRewardedAdMediator>();
        var ad = button.Node.AddComponent(new RewardedAdButton { NotReadyPopupTemplate = NotReadyNote(button.Node) });
        return new RewardedButtonWidget(button, ad);
    }

    static Node NotReadyNote(Node button)
    {
        var note = Pill(button, Texts.Get(NotReadyText), height: 96, textSize: 40).At(Align.Top, 0, 120);
        note.Node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        note.Node.AddComponent<FadingNote>();
        note.Node.SetActive(false);
        return note.Node;
    }

    /// <summary>Shows a note for a moment, then fades it out and removes it.</summary>
    sealed class FadingNote : Component
    {
        // Seconds the note stays readable, then fades.
        const float Shown = 1.6f, Fade = 0.4f;

        protected override void Start()
        {
            PopIn(Node);
            GetComponent<CanvasGroup>()!.TweenAlpha(0, Fade).SetDelay(Shown).Then(Node.Destroy);
        }

        static void PopIn(Node node)
        {
            node.LocalScale = System.Numerics.Vector3.Zero;
            node.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        }
    }
}
