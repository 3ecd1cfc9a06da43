/*
 * Plays each node as a typed partner message followed by reply buttons. A pressed button goes
 * through the base class's Reply, which calls OnReply here and then raises OnReplied, whose
 * listener can play the next node. A node without replies ends the chat instead.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>The phone chat: the partner's messages arrive after a typing pause, the player's replies go out as their own bubbles.</summary>
public sealed class MessageChattingDialoguePlayer : ChattingDialoguePlayer
{
    public required MessageWindow _messageWindow { get; init; }

    public CharacterViewDatabase? _characterViewDatabase { get; init; }

    public Node? _replyButtonsContainer { get; init; }

    public required List<ReplyButton> _replyButtons { get; init; }

    /// <summary>Which of the two characters the player writes as.</summary>
    public CharacterType _me { get; init; }

    protected override void Start()
    {
        if (_characterViewDatabase is { } database)
        {
            var boy = Profile(database.GetCharacterProfile(CharacterType.Boy));
            var girl = Profile(database.GetCharacterProfile(CharacterType.Girl));
            _messageWindow.FetchUsers(_me == CharacterType.Boy ? boy : girl, _me == CharacterType.Boy ? girl : boy);
        }
        for (var i = 0; i < _replyButtons.Count; i++)
        {
            // Each handler needs its own copy: a captured i would equal the button count by the
            // time of a press, and Reply would ignore it.
            var index = i;
            _replyButtons[i].OnSelected += () => Reply(index);
            _replyButtons[i].Hide();
        }
    }

    static MessageWindow.UserProfile Profile(CharacterProfile profile) =>
        new(profile.profilePicture, $"{profile.name} {profile.alias}".TrimEnd());

    public override void OnPlayChat()
    {
        var chat = CurrentChatData!;
        // End nodes 0 and -1 carry no message, so they skip the typing pause and report their
        // result at once.
        if (chat.IsEmpty)
        {
            HandleAfterGetMessage();
            return;
        }
        HideAll(_replyButtons);
        _messageWindow.ShowYourMessage(chat.Message, HandleAfterGetMessage);
    }

    void HandleAfterGetMessage()
    {
        var chat = CurrentChatData!;
        ShowReplies(chat, _replyButtons);
        // Id 0 succeeds and -1 fails; a node 5 without replies also counts as a success.
        if (chat.IsSuccess)
        {
            HideAll(_replyButtons);
            InvokeChattingDone(ChattingPlayController.Result.Success);
        }
        else if (chat.IsFailed)
        {
            HideAll(_replyButtons);
            InvokeChattingDone(ChattingPlayController.Result.Fail);
        }
    }

    public override void OnReply(int replyIdx)
    {
        HideAll(_replyButtons);
        // CurrentChatData is still the answered node here, because OnReplied is raised only after
        // this returns.
        _messageWindow.ShowMyMessage(CurrentChatData!.replies![replyIdx].Content);
    }
}
