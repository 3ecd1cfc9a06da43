using Nuzzleby.Game.Stages.Chat;

namespace Nuzzleby.Content.Tests;

/// <summary>The shortest run of replies from the start to each end node of a dialogue, leaving special replies (an advertisement each) aside.</summary>
static class DialoguePaths
{
    public static IEnumerable<(ChatData End, List<int> Path)> ToEachEnd(ChattingDialogueData dialogue)
    {
        var paths = new Dictionary<int, List<int>> { [ChattingDialogueData.START] = [] };
        var queue = new Queue<int>([ChattingDialogueData.START]);
        while (queue.Count > 0)
        {
            var id = queue.Dequeue();
            var replies = dialogue.GetData(id).replies ?? [];
            foreach (var (reply, i) in replies.Select((r, i) => (r, i)))
            {
                if (reply.rv || paths.ContainsKey(reply.nextChat)) continue;
                paths[reply.nextChat] = [.. paths[id], i];
                queue.Enqueue(reply.nextChat);
            }
        }
        foreach (var chat in dialogue.chatDatas.Where(c => c.IsLast))
        {
            Assert.True(paths.ContainsKey(chat.id), $"{dialogue.name}: end {chat.id} can't be reached");
            yield return (chat, paths[chat.id]);
        }
    }
}
