using System.Numerics;
using Nuzzleby.Content.Screens;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Content.Sounds;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Content.Levels.Dialogue;

/// <summary>
/// The phone of the chat stage, drawn with the kit: the partner's name and portrait in a rose header, the chat that
/// scrolls between it and the reply buttons, three reply buttons, and the bubble templates the chat copies.
/// </summary>
static class ChatScreen
{
    const float PhoneWidth = 950, PhoneHeight = 1500;

    /// <summary>Widest a line of chat grows before it wraps, and the room a bubble's plate takes around its text.</summary>
    const float MaxLine = 560, PadX = 45, PadY = 25;

    /// <summary>Where the chat ends above the buttons, and where it starts below the header, from the phone's screen edges.</summary>
    const float ChatBottom = 520, ChatTop = 236;

    /// <summary>How far down from the chat's top edge a scrolled bubble fades out.</summary>
    const float FadeHeight = 110;

    public sealed record Parts(Node Phone, MessageWindow Window, List<ReplyButton> Buttons, Node ScoreTemplate);

    public static Parts Build(Node canvas, int partnerId, string partnerInitial)
    {
        var world = canvas.World;
        // The veil softens the room behind the phone, and comes up with it.
        var screen = Widgets.Box(canvas, "Phone screen");
        screen.Rect.Stretch();
        var veil = Widgets.Box(screen.Node, "Veil");
        veil.Rect.Stretch();
        veil.Node.AddComponent(new Image { Colour = Colour.Hex("#E4D6FF").WithAlpha(0.55f), RaycastTarget = false });
        var phoneWidget = Widgets.Phone(screen.Node, PhoneWidth, PhoneHeight).Centre(540, 940);
        var phone = phoneWidget.Content;

        var header = Widgets.Header(phone, "", 230, 76);
        var portrait = Widgets.Portrait(header.Node, YearbookScreen.Disc(partnerId), 130).At(Align.Left, 60, 8);
        // The initial stands in until the partner's picture is drawn.
        var initial = Widgets.Text(portrait.Node, partnerInitial, TextStyles.OnPaper(world, 70)).At(Align.Center);
        var name = Widgets.Box(header.Node, "Name", new Vector2(560, 110)).At(Align.Left, 220, 8);
        var nameLabel = Widgets.AddLabel(name.Node, "", TextStyles.OnColour(world, 76));
        nameLabel.Align = TextAlign.Left;

        var view = Widgets.Box(phone, "Chat");
        view.Rect.Stretch(0, ChatBottom, 0, ChatTop);
        view.Node.AddComponent<Mask>();
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = Widgets.Box(view.Node, "Bubbles");
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        content.Node.AddComponent(new VerticalLayoutGroup { PaddingTop = 24, PaddingBottom = 24 });
        scroll.Content = content.Rect;
        // Bubbles scrolled up fade into the phone's paper under the scallops rather than being cut off by a line.
        var fade = Widgets.Box(phone, "Fade", new Vector2(0, FadeHeight));
        fade.Rect.AnchorMin = new Vector2(0, 1);
        fade.Rect.AnchorMax = Vector2.One;
        fade.Rect.Pivot = new Vector2(0.5f, 1);
        fade.Rect.AnchoredPosition = new Vector2(0, -ChatTop);
        fade.Node.AddComponent(new Image { Sprite = FadeSprite(), RaycastTarget = false });

        var divider = Widgets.Box(phone, "Divider", new Vector2(0, 5));
        divider.Rect.AnchorMin = new Vector2(0, 0);
        divider.Rect.AnchorMax = new Vector2(1, 0);
        divider.Rect.AnchoredPosition = new Vector2(0, ChatBottom);
        divider.Rect.SizeDelta = new Vector2(-60, 5);
        divider.Node.AddComponent(new Image { Colour = Palette.Rose.Top.WithAlpha(0.45f), RaycastTarget = false });

        var templates = Widgets.Box(phone, "Templates");
        templates.Node.SetActive(false);
        var window = canvas.AddComponent(new MessageWindow
        {
            myBubbleTemplate = BubbleTemplate(templates.Node, mine: true),
            yourBubbleTemplate = BubbleTemplate(templates.Node, mine: false),
            showYourPicture = picture =>
            {
                PurchasePopup.Picture(portrait, YearbookScreen.Disc(partnerId), picture);
                initial.Node.SetActive(picture is null);
            },
            yourName = nameLabel,
            scrollRect = scroll,
            content = content.Node,
        });

        var buttons = new List<ReplyButton>();
        foreach (var y in (float[])[410, 250, 90])
            buttons.Add(ReplyButtonOn(Widgets.MainButton(phone, "", Palette.Paper, Art.Small, 790).At(Align.Bottom, 0, y)));
        return new Parts(screen.Node, window, buttons, ScoreTemplate(canvas));
    }

    /// <summary>The phone's paper, solid at the top and clear at the bottom; it stretches across at any width.</summary>
    static Sprite FadeSprite() => ArtCache.Sprite("chat fade", 8, (int)FadeHeight, canvas =>
    {
        using var shape = Draw.RoundRect(0, 0, 8, FadeHeight, 0);
        Draw.Gradient(canvas, shape, Palette.Paper.Bottom, Palette.Paper.Bottom.WithAlpha(0));
    });

    /// <summary>A reply button: paper for a reply, violet with the film icon for a special one, which a rewarded ad unlocks.</summary>
    public static ReplyButton ReplyButtonOn(ButtonWidget widget)
    {
        var world = widget.Node.World;
        var height = widget.Rect.SizeDelta.Y;
        var icon = Widgets.Picture(widget.Node, Icons.Get(Icon.Ad), new Vector2(Icons.SpriteSize(62), Icons.SpriteSize(62))).At(Align.Left, 40, Art.LipOf(height) / 2 + 2);
        icon.Node.SetActive(false);
        widget.Node.AddComponent<ZPSDKRewardedAdMediator>();
        var rewarded = widget.Node.AddComponent<RewardedAdButton>();
        return widget.Node.AddComponent(new ReplyButton
        {
            button = widget.Button,
            text = widget.Label,
            rewardedAdButton = rewarded,
            buttonImage = widget.Face,
            normalButtonSprite = Art.Button(Palette.Paper, height).Sprite,
            rvButtonSprite = Art.Button(Palette.Violet, height).Sprite,
            normalTextStyle = TextStyles.OnPaper(world, ReplyButton.FontSize),
            rvTextStyle = TextStyles.OnColour(world, ReplyButton.FontSize),
            adIcon = icon.Rect,
            textWidthMax = widget.Rect.SizeDelta.X - 120,
            minFontSize = TextStyles.TagSize,
            buttonSFX = Sounds.Sounds.Button,
        });
    }

    /// <summary>One row of the chat: the plate and the text over it at one side, the typing dots, and a picture.</summary>
    static Node BubbleTemplate(Node parent, bool mine)
    {
        var world = parent.World;
        var row = Widgets.Box(parent, mine ? "My bubble" : "Your bubble", new Vector2(0, 100));
        row.Rect.AnchorMin = new Vector2(0, 1);
        row.Rect.AnchorMax = Vector2.One;
        row.Rect.Pivot = new Vector2(0.5f, 1);
        row.Node.SetActive(false);
        var side = mine ? Align.BottomRight : Align.BottomLeft;
        var x = mine ? -(40 + PadX) : 64 + PadX;
        const float rowPadding = 100;

        var background = Widgets.Box(row.Node, "Background", new Vector2(200, 52)).At(side, x, rowPadding / 2);
        var plate = PanelArt.Bubble(mine);
        var art = background.Node.AddChild("Plate");
        var o = plate.Overhang;
        art.AddComponent<UIRect>().Stretch(-PadX - o.Left, -PadY - o.Bottom, -PadX - o.Right, -PadY - o.Top);
        art.AddComponent(new Image { Sprite = plate.Sprite, Type = ImageType.Sliced, RaycastTarget = false });
        var picture = Widgets.Box(background.Node, "Picture", new Vector2(200, 200));
        picture.Node.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true, Enabled = false });

        var text = Widgets.Box(row.Node, "Text", new Vector2(200, 52)).At(side, x, rowPadding / 2);
        text.Node.AddComponent(new Label { Style = TextStyles.Chat(world), Align = TextAlign.Left, Wrap = true, AutoSize = false });

        var typing = Widgets.Box(row.Node, "Typing", new Vector2(100, 52)).At(side, x, rowPadding / 2);
        for (var i = 0; i < 3; i++)
        {
            var dot = Widgets.Picture(typing.Node, ShapeArt.Confetti(ConfettiShape.Dot), new Vector2(30, 30), i == 1 ? Palette.Rose.Bottom : Palette.Rose.Top);
            dot.At(Align.Center, (i - 1) * 38, i == 1 ? 6 : 0);
        }
        typing.Node.SetActive(false);

        row.Node.AddComponent(new MessageBubble { _maxWidth = MaxLine, _rowPadding = rowPadding, bubbleSFX = Sounds.Sounds.Toast });
        return row.Node;
    }

    /// <summary>The "+N" that pops over a chosen reply, with fifteen hearts ready to burst.</summary>
    static Node ScoreTemplate(Node canvas)
    {
        var world = canvas.World;
        var effect = Widgets.Box(canvas, "Score effect", new Vector2(300, 140));
        effect.Node.SetActive(false);
        var hearts = Widgets.Box(effect.Node, "Hearts", new Vector2(10, 10));
        for (var i = 0; i < 15; i++)
            Widgets.Picture(hearts.Node, Icons.Get(Icon.Heart), new Vector2(56, 56), Palette.Rose.Top).Node.Name = $"Heart {i}";
        var score = Widgets.Box(effect.Node, "Score", new Vector2(300, 140));
        score.Node.AddComponent(new Label { Style = TextStyles.OnColour(world, 96), Text = "+0" });
        effect.Node.AddComponent<ReplyButtonScoreEffect>();
        return effect.Node;
    }
}
