/*
 * Runs a dialogue as a loop: StartConversation plays the START entry, OnPlayChat puts the current
 * line in the bubble, AfterMessage offers the replies, and OnReply plays the entry that the chosen
 * reply names. An entry marked as success or failure ends the loop by reporting its result.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>
/// A dialogue told in one speech bubble over the partner: each line pops in, its replies come up as buttons, and a
/// reply moves straight on to the next line.
/// </summary>
public sealed class ConversationPlayer : ChattingDialoguePlayer
{
    public required ChattingDialogueData chattingDialogueData { get; init; }

    public required ConversationBubble conversationBubble { get; init; }

    public Node? replyButtonsContainer { get; init; }

    public required List<ReplyButton> replyButtons { get; init; }

    protected override void Start()
    {
        for (var i = 0; i < replyButtons.Count; i++)
        {
            // Each handler needs its own copy: closures share the loop variable, which would be
            // replyButtons.Count by the time a button is pressed.
            var index = i;
            replyButtons[i].OnSelected += () => Reply(index);
            replyButtons[i].Hide();
        }
    }

    public void StartConversation() => Play(chattingDialogueData.GetData(ChattingDialogueData.START));

    public override void OnPlayChat()
    {
        var chat = CurrentChatData!;
        if (chat.IsEmpty)
        {
            // With no line to show, the pop and hold are skipped.
            AfterMessage();
            return;
        }
        HideAll(replyButtons);
        conversationBubble.Play(chat.Message, AfterMessage);
    }

    void AfterMessage()
    {
        var chat = CurrentChatData!;
        if (!chat.IsSuccess && !chat.IsFailed)
        {
            ShowReplies(chat, replyButtons);
            return;
        }
        HideAll(replyButtons);
        // Failure wins if an entry carries both marks.
        InvokeChattingDone(chat.IsFailed ? ChattingPlayController.Result.Fail : ChattingPlayController.Result.Success);
    }

    public override void OnReply(int replyIdx)
    {
        conversationBubble.Disappear();
        HideAll(replyButtons);
        // The index is the button's place in replyButtons and must also exist in the current
        // entry's replies, or this throws.
        Play(chattingDialogueData.GetData(CurrentChatData!.replies![replyIdx].nextChat));
    }
}
