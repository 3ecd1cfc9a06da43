using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>Shows a dialogue's nodes and takes the player's replies; the phone and the speech bubble each do it their way.</summary>
public abstract class ChattingDialoguePlayer : Component
{
    public event Action<Reply>? OnReplied;

    public event Action<ChattingPlayController.Result>? OnChattingDone;

    /// <summary>The node on screen.</summary>
    public ChatData? CurrentChatData { get; set; }

    public void Play(ChatData chat)
    {
        CurrentChatData = chat;
        OnPlayChat();
    }

    /// <summary>Takes reply <paramref name="replyIdx"/> of the node on screen.</summary>
    public void Reply(int replyIdx)
    {
        if (CurrentChatData?.replies is not { } replies || replyIdx < 0 || replyIdx >= replies.Count) return;
        var reply = replies[replyIdx];
        OnReply(replyIdx);
        TokenManager.Publish(reply.token);
        OnReplied?.Invoke(reply);
    }

    public void InvokeChattingDone(ChattingPlayController.Result result) => OnChattingDone?.Invoke(result);

    public virtual void OnPlayChat() { }

    public virtual void OnReply(int replyIdx) { }

    /// <summary>Gives buttons 0 to count - 1 the node's replies and hides the rest; a node without a reply list changes none.</summary>
    protected static void ShowReplies(ChatData chat, IReadOnlyList<ReplyButton> buttons)
    {
        if (chat.replies is not { } replies) return;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (i < replies.Count)
            {
                buttons[i].Show();
                buttons[i].FetchReply(replies[i]);
            }
            else buttons[i].Hide();
        }
        ReplyButton.MatchSizes([.. buttons.Take(replies.Count)]);
    }

    protected static void HideAll(IReadOnlyList<ReplyButton> buttons)
    {
        foreach (var button in buttons) button.Hide();
    }
}
