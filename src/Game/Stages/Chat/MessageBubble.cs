using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>
/// One row of the chat: a background sized to its text (wrapping at <see cref="_maxWidth"/>), a picture, or the
/// typing dots, popping in. Bubbles are copied from a template, so each finds its parts among its children by name:
/// "Text", "Background", and optionally "Picture", "Typing" and "Profile".
/// </summary>
public sealed class MessageBubble : Component
{
    Label _text = null!;
    UIRect _bubbleContainer = null!;
    Image? _profilePicture;
    Image? _picture;
    Node? _typing;

    public float _maxWidth { get; init; } = 285;

    /// <summary>The row's height beyond its text: the room above and below the background.</summary>
    public float _rowPadding { get; init; } = 50;

    public ScriptableSFXObject? bubbleSFX { get; init; }

    UIRect Row => Node.GetComponent<UIRect>()!;

    protected override void Awake()
    {
        _text = Node.FindDeep("Text")!.GetComponent<Label>()!;
        _bubbleContainer = Node.FindDeep("Background")!.GetComponent<UIRect>()!;
        _picture = Node.FindDeep("Picture")?.GetComponent<Image>();
        _typing = Node.FindDeep("Typing");
        _profilePicture = Node.FindDeep("Profile")?.GetComponent<Image>();
    }

    public string Text => _text.Text;

    public bool IsTyping { get; private set; }

    public void FetchMessage(string message, bool playSFX)
    {
        IsTyping = false;
        _typing?.SetActive(false);
        _text.Enabled = true;
        if (_picture is not null) _picture.Enabled = false;
        var style = _text.Style!;
        _text.Text = message;
        _text.Wrap = true;
        _text.AutoSize = false;
        var preferred = MathF.Ceiling(TextRasterizer.MeasureLine(message, style)) + 2;
        var width = preferred < _maxWidth ? preferred : _maxWidth;
        var height = MathF.Ceiling(TextRasterizer.MeasureBlock(TextRasterizer.Wrap(message, style, width), style).Y - style.Padding.Y * 2);
        Size(width, height);
        PopIn(_bubbleContainer.Node, _text.Node);
        if (playSFX) bubbleSFX?.Play(Node);
    }

    /// <summary>The partner is typing: the dots when the bubble has them, else "...".</summary>
    public void PlayTyping()
    {
        if (_typing is null)
        {
            FetchMessage("...", playSFX: false);
            IsTyping = true;
            return;
        }
        _text.Enabled = false;
        if (_picture is not null) _picture.Enabled = false;
        _typing.SetActive(true);
        var size = _typing.GetComponent<UIRect>()?.SizeDelta ?? new Vector2(120, 50);
        Size(size.X, size.Y);
        PopIn(_bubbleContainer.Node, _typing);
        IsTyping = true;
    }

    public void FetchPicture(Sprite picture)
    {
        IsTyping = false;
        _typing?.SetActive(false);
        _text.Enabled = false;
        if (_picture is null) return;
        _picture.Enabled = true;
        _picture.Sprite = picture;
        var a = _maxWidth;
        var height = picture.Size.X > 0 ? a * picture.Size.Y / picture.Size.X : a;
        _picture.Rect.SizeDelta = new Vector2(a, height);
        Size(a, height);
        PopIn(_bubbleContainer.Node);
    }

    public void FetchProfilePicture(Sprite picture)
    {
        if (_profilePicture is not null) _profilePicture.Sprite = picture;
    }

    void Size(float width, float height)
    {
        _text.Rect.SizeDelta = new Vector2(width, height);
        _bubbleContainer.SizeDelta = new Vector2(width, height);
        Row.SizeDelta = Row.SizeDelta with { Y = height + _rowPadding };
    }

    static void PopIn(params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            node.LocalScale = Vector3.Zero;
            node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }
    }
}
