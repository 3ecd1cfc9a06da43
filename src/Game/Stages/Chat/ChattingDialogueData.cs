using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>An authored dialogue: partner messages as nodes, each with the replies that lead on. It starts at node 1.</summary>
public sealed class ChattingDialogueData
{
    /// <summary>The end node ids: a reply leading to 0 wins the chat, one leading to -1 loses it.</summary>
    public const int SUCCESS = 0, FAIL = -1;

    /// <summary>The id every dialogue starts at.</summary>
    public const int START = 1;

    public string name { get; init; } = "";

    public List<ChatData> chatDatas { get; init; } = [];

    /// <summary>
    /// The node of an id: a fresh empty end node for 0 and -1, else the first node with the id, else the first node
    /// of the list.
    /// </summary>
    public ChatData GetData(int id)
    {
        if (id is FAIL or SUCCESS) return new ChatData { id = id };
        foreach (var chat in chatDatas)
            if (chat.id == id) return chat;
        return chatDatas.Count > 0 ? chatDatas[0] : new ChatData { id = FAIL };
    }

    public override string ToString() => name;
}

/// <summary>One partner message and the replies the player may send to it.</summary>
public sealed class ChatData
{
    public int id { get; init; }

    /// <summary>The string-table key of the partner's message, or null for a node without one.</summary>
    public string? localizedMessage { get; init; }

    public List<Reply>? replies { get; init; }

    public string Message => localizedMessage is null ? "" : Texts.Get(localizedMessage);

    public bool IsLast => replies is null || replies.Count == 0;

    public bool IsSuccess => IsLast && id >= 0;

    public bool IsFailed => IsLast && id < 0;

    /// <summary>No message to show: none given, or its key names no entry of the string table.</summary>
    public bool IsEmpty => string.IsNullOrEmpty(localizedMessage) || Texts.Get(localizedMessage) == localizedMessage;
}

/// <summary>A reply: the button's short text, the message it sends, where it leads, and what it earns.</summary>
public readonly record struct Reply(string localizedSummary, string localizedContent, int nextChat, bool rv = false, int score = 0, Token? token = null)
{
    public string Summary => Texts.Get(localizedSummary);

    public string Content => Texts.Get(localizedContent);
}
