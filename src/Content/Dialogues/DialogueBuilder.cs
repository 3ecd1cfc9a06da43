using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Content.Dialogues;

/// <summary>
/// Writes a dialogue compactly. Texts come from the string table by keys made from the dialogue's name: node 3's
/// message is "chat_NAME_3" (a negative id n reads "chat_NAME_xN"), and its replies "chat_NAME_3_a", "_b", "_c";
/// a reply whose sent message differs from its button reads it from the same key plus "_says".
/// </summary>
sealed class DialogueBuilder(string name)
{
    readonly List<ChatData> nodes = [];

    public const int Win = ChattingDialogueData.SUCCESS, Lose = ChattingDialogueData.FAIL;

    /// <summary>A reply leading to <paramref name="next"/>, worth <paramref name="score"/>; <paramref name="says"/> when its message is longer than its button.</summary>
    public readonly record struct Line(int next, int score, bool says = false, bool special = false);

    public static Line To(int next, int score = 0, bool says = false) => new(next, score, says);

    /// <summary>A special reply, taken after a rewarded advertisement.</summary>
    public static Line Special(int next, int score, bool says = true) => new(next, score, says, special: true);

    public DialogueBuilder Node(int id, params Line[] replies)
    {
        var key = Key(id);
        nodes.Add(new ChatData
        {
            id = id,
            localizedMessage = key,
            replies = [.. replies.Select((line, i) =>
            {
                var summary = $"{key}_{(char)('a' + i)}";
                return new Reply(summary, line.says ? summary + "_says" : summary, line.next, line.special, line.score);
            })],
        });
        return this;
    }

    public ChattingDialogueData Build() => new() { name = name, chatDatas = nodes };

    string Key(int id) => id < 0 ? $"chat_{name}_x{-id}" : $"chat_{name}_{id}";
}
