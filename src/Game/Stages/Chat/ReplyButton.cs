using System.Globalization;
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>
/// A button showing one reply. A special reply wears the advertisement's colour and icon and is taken only once a
/// rewarded advertisement has paid out; any other is taken on a tap.
/// </summary>
public sealed class ReplyButton : Component
{
    /// <summary>The label's size before it shrinks to fit, and how far each step shrinks it.</summary>
    public const float FontSize = 45, FontStep = 2;

    const int MaxSteps = 20;

    public const string PlacementFormat = "special_reply_{0}";

    public event Action? OnSelected;

    public Reply Reply { get; private set; }

    public required Button button { get; init; }

    public required Label text { get; init; }

    public RewardedAdButton? rewardedAdButton { get; init; }

    public Image? buttonImage { get; init; }

    public Sprite? normalButtonSprite { get; init; }

    public Sprite? rvButtonSprite { get; init; }

    /// <summary>The label's look on each face: ink on paper, white on the advertisement's violet.</summary>
    public TextStyle? normalTextStyle { get; init; }

    public TextStyle? rvTextStyle { get; init; }

    public UIRect? adIcon { get; init; }

    public float textWidthMax { get; init; } = 600;

    /// <summary>
    /// The smallest the label shrinks to; a reply still too long there wraps onto two lines instead of shrinking
    /// into unreadable letters.
    /// </summary>
    public float minFontSize { get; init; } = FontSize - FontStep * MaxSteps;

    public ScriptableSFXObject? buttonSFX { get; init; }

    float _textWidthMax;

    /// <summary>The width the label must stay under, after the last reply was fetched.</summary>
    public float TextWidthLimit => _textWidthMax;

    protected override void Start()
    {
        if (buttonSFX is { } sound) OnSelected += () => sound.Play(Node);
    }

    public void FetchReply(Reply reply)
    {
        Reply = reply;
        button.Clicked -= Select;
        if (reply.rv)
        {
            var iconWidth = adIcon?.SizeDelta.X ?? 0;
            adIcon?.Node.SetActive(true);
            rewardedAdButton?.Activate(string.Format(CultureInfo.InvariantCulture, PlacementFormat, PlayerData.Instance.Stage), Select);
            _textWidthMax = textWidthMax - iconWidth;
            text.Rect.AnchoredPosition = new Vector2(iconWidth / 2, text.Rect.AnchoredPosition.Y);
            if (buttonImage is not null && rvButtonSprite is not null) buttonImage.Sprite = rvButtonSprite;
            if (rvTextStyle is not null) text.Style = rvTextStyle;
        }
        else
        {
            adIcon?.Node.SetActive(false);
            button.Interactable = true;
            button.Clicked += Select;
            text.Rect.AnchoredPosition = Vector2.Zero;
            _textWidthMax = textWidthMax;
            if (buttonImage is not null && normalButtonSprite is not null) buttonImage.Sprite = normalButtonSprite;
            if (normalTextStyle is not null) text.Style = normalTextStyle;
        }
        FetchText();
    }

    /// <summary>Shows the summary, shrinking it 2 at a time from 45 until it fits under the width left for it.</summary>
    public void FetchText()
    {
        var label = Reply.Summary;
        text.Text = label;
        text.AutoSize = false;
        text.Wrap = false;
        if (text.Style is not { } look) return;
        var size = FontSize;
        var style = Sized(look, size);
        var width = TextRasterizer.MeasureLine(label, style);
        for (var step = 0; step < MaxSteps && !(width < _textWidthMax) && size - FontStep >= minFontSize; step++)
        {
            size -= FontStep;
            style = Sized(look, size);
            width = TextRasterizer.MeasureLine(label, style);
        }
        text.Style = style;
        Fit(width);
    }

    // The label takes its text's width, or the whole width left for it when the text wraps.
    void Fit(float width)
    {
        text.Wrap = !(width < _textWidthMax);
        text.Rect.SizeDelta = new Vector2(MathF.Ceiling(MathF.Min(width, _textWidthMax)), text.Rect.SizeDelta.Y);
    }

    /// <summary>Gives every reply of a set the size of the one that had to shrink most, so the set reads as one.</summary>
    public static void MatchSizes(IReadOnlyList<ReplyButton> set)
    {
        var size = FontSize;
        foreach (var button in set) size = MathF.Min(size, button.text.Style?.Size ?? FontSize);
        foreach (var button in set)
        {
            if (button.text.Style is not { } look || look.Size == size) continue;
            var style = Sized(look, size);
            button.text.Style = style;
            button.Fit(TextRasterizer.MeasureLine(button.Reply.Summary, style));
        }
    }

    // The outline and its drop keep their share of the size as the text shrinks.
    static TextStyle Sized(TextStyle look, float size)
    {
        var scale = look.Size > 0 ? size / look.Size : 1;
        return look with { Size = size, OutlineWidth = look.OutlineWidth * scale, Drop = look.Drop * scale };
    }

    public void Show() => Node.SetActive(true);

    public void Hide()
    {
        if (Reply.rv) rewardedAdButton?.Deactivate();
        button.Clicked -= Select;
        Node.SetActive(false);
    }

    void Select() => OnSelected?.Invoke();
}
