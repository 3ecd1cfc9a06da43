namespace Nuzzleby.Game.Stages.Chat;

/// <summary>
/// Finds what would break a dialogue mid-chat, so authored dialogues are refused when the content loads: a missing
/// start, a reply to a node that isn't there, a node no end can be reached from, more replies than buttons, repeated
/// ids, texts the string table lacks.
/// </summary>
public static class DialogueCheck
{
    public static List<string> Faults(ChattingDialogueData data, int buttons, Func<string, bool>? hasText = null)
    {
        var faults = new List<string>();
        var nodes = new Dictionary<int, ChatData>();
        foreach (var chat in data.chatDatas)
        {
            if (chat.id is ChattingDialogueData.SUCCESS or ChattingDialogueData.FAIL) faults.Add($"node {chat.id} uses an end id");
            else if (!nodes.TryAdd(chat.id, chat)) faults.Add($"node {chat.id} appears twice");
        }
        if (!nodes.ContainsKey(ChattingDialogueData.START)) faults.Add($"no start node {ChattingDialogueData.START}");
        foreach (var chat in nodes.Values)
        {
            var replies = chat.replies ?? [];
            if (replies.Count > buttons) faults.Add($"node {chat.id} has {replies.Count} replies for {buttons} buttons");
            if (replies.Count == 0 && chat.id > 0 && string.IsNullOrEmpty(chat.localizedMessage))
                faults.Add($"node {chat.id} ends the chat without a word");
            foreach (var reply in replies)
                if (reply.nextChat is not (ChattingDialogueData.SUCCESS or ChattingDialogueData.FAIL) && !nodes.ContainsKey(reply.nextChat))
                    faults.Add($"a reply of node {chat.id} leads to missing node {reply.nextChat}");
            if (hasText is null) continue;
            if (!string.IsNullOrEmpty(chat.localizedMessage) && !hasText(chat.localizedMessage)) faults.Add($"no text \"{chat.localizedMessage}\"");
            foreach (var reply in replies)
                foreach (var key in (string[])[reply.localizedSummary, reply.localizedContent])
                    if (!hasText(key)) faults.Add($"no text \"{key}\"");
        }
        foreach (var id in Stuck(nodes)) faults.Add($"node {id} can never reach an end");
        return faults;
    }

    /// <summary>The nodes from which no path of replies reaches an end node.</summary>
    static IEnumerable<int> Stuck(Dictionary<int, ChatData> nodes)
    {
        var ends = new HashSet<int>(nodes.Values.Where(c => c.IsLast).Select(c => c.id));
        // Walk backwards from the ends until nothing new reaches one.
        var changed = true;
        while (changed)
        {
            changed = false;
            foreach (var chat in nodes.Values)
            {
                if (ends.Contains(chat.id)) continue;
                if (!(chat.replies ?? []).Any(r => r.nextChat is ChattingDialogueData.SUCCESS or ChattingDialogueData.FAIL || ends.Contains(r.nextChat))) continue;
                ends.Add(chat.id);
                changed = true;
            }
        }
        return nodes.Keys.Where(id => !ends.Contains(id)).Order();
    }
}
