using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>The phone's chat: a header with the partner, and a scrolling column of bubbles, theirs on the left and ours on the right.</summary>
public sealed class MessageWindow : Component
{
    /// <summary>Seconds the partner types before a message shows.</summary>
    public const float TypingPause = 1.5f;

    readonly List<MessageBubble> _bubbles = [];
    UserProfile _me;
    UserProfile _you;
    Tween? _scrollTween;

    public readonly record struct UserProfile(Texture? profilePicture, string name);

    public readonly record struct MessageWithPicture(string localizedMessage, Sprite? picture)
    {
        public string Message => Shell.Ui.Texts.Get(localizedMessage);
    }

    /// <summary>The player's bubble, an inactive node copied for each message.</summary>
    public required Node myBubbleTemplate { get; init; }

    /// <summary>The partner's bubble, an inactive node copied for each message.</summary>
    public required Node yourBubbleTemplate { get; init; }

    /// <summary>Shows the partner's picture in the header (none: the header's placeholder).</summary>
    public Action<Texture?>? showYourPicture { get; init; }

    public Label? yourName { get; init; }

    public required ScrollRect scrollRect { get; init; }

    /// <summary>Where the bubbles go, inside the scroll view.</summary>
    public required Node content { get; init; }

    public IReadOnlyList<MessageBubble> Bubbles => _bubbles;

    public UserProfile Me => _me;

    public UserProfile You => _you;

    public void FetchUsers(UserProfile me, UserProfile you)
    {
        _me = me;
        _you = you;
        if (yourName is not null) yourName.Text = you.name;
        showYourPicture?.Invoke(you.profilePicture);
    }

    public void ShowMyMessage(string message)
    {
        var bubble = Create(myBubbleTemplate, _me);
        bubble.FetchMessage(message, playSFX: true);
        _bubbles.Add(bubble);
        scrollRect.VerticalNormalizedPosition = 0;
        ScrollToMin();
    }

    public void ShowYourMessage(string message, Action? callback)
    {
        var bubble = Create(yourBubbleTemplate, _you);
        _bubbles.Add(bubble);
        StartRoutine(Typed(bubble, callback, () => bubble.FetchMessage(message, playSFX: true)));
    }

    public void ShowYourMessage(MessageWithPicture message, Action? callback)
    {
        var bubble = Create(yourBubbleTemplate, _you);
        _bubbles.Add(bubble);
        StartRoutine(Typed(bubble, callback, () =>
        {
            if (message.picture is { } picture) bubble.FetchPicture(picture);
            var text = Create(yourBubbleTemplate, _you);
            text.FetchMessage(message.Message, playSFX: true);
            _bubbles.Add(text);
        }));
    }

    IEnumerator<object?> Typed(MessageBubble bubble, Action? callback, Action show)
    {
        bubble.PlayTyping();
        ScrollToMin();
        yield return Wait.Seconds(TypingPause);
        if (bubble.IsDestroyed) yield break;
        show();
        ScrollToMin();
        callback?.Invoke();
    }

    MessageBubble Create(Node template, UserProfile profile)
    {
        var node = template.Instantiate(content);
        node.SetActive(true);
        var bubble = node.GetComponent<MessageBubble>()!;
        if (profile.profilePicture is { } picture) bubble.FetchProfilePicture(new Sprite(picture.Name, picture));
        return bubble;
    }

    public void Clear()
    {
        foreach (var bubble in _bubbles) bubble.Node.Destroy();
        _bubbles.Clear();
    }

    /// <summary>Scrolls to the newest bubble, a frame later, once the new one has its size.</summary>
    public void ScrollToMin() => StartRoutine(Scroll());

    IEnumerator<object?> Scroll()
    {
        yield return null;
        _scrollTween?.Kill();
        _scrollTween = World.Tweens.Float(Node, scrollRect.VerticalNormalizedPosition, 0, 0.35f, v => scrollRect.VerticalNormalizedPosition = v)
            .SetEase(Ease.OutBack);
    }
}
