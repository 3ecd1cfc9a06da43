/*
 * Checks the shipped dialogues against the string tables of four languages, and small hand-built
 * dialogues against the rules for loading and lookup. The shipped ones go through
 * DialogueCheck.Faults, which must report nothing; the broken ones go through Lines.Checked, which
 * must throw. Node and To build the small dialogues, in which a reply leads to another node's id,
 * to 0 for success or to -1 for failure.
 */
using System.Text.Json;
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Stages.Chat;
using Lines = Nuzzleby.Content.Dialogues.Dialogues;

namespace Nuzzleby.Content.Tests;

public sealed class DialogueTests
{
    static Dictionary<string, string> Table(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(TestWorld.AssetsFolder, "Localization", "Strings", language + ".json")))!;

    [Theory]
    [InlineData("english")]
    [InlineData("spanish")]
    [InlineData("russian")]
    [InlineData("arabic")]
    public void Every_shipped_dialogue_is_whole_in_every_language(string language)
    {
        var table = Table(language);
        foreach (var dialogue in Lines.All)
            Assert.Empty(DialogueCheck.Faults(dialogue, Lines.Buttons, key => table.TryGetValue(key, out var text) && text.Length > 0));
        // Only the presence of these keys is checked, so an empty text passes here, while the
        // predicate above counts an empty text as missing.
        foreach (var key in (string[])["chat_instruction", "movie_instruction", "tap_a_reply", "pick_a_movie", "movie_pick", "movie_select", ChatLevels.Chat.localizedGuideMessage])
            Assert.True(table.ContainsKey(key), $"{language} lacks {key}");
    }

    static ChatData Node(int id, params Reply[] replies) => new() { id = id, localizedMessage = $"m{id}", replies = [.. replies] };

    static Reply To(int next) => new("s", "c", next);

    /// <summary>
    /// Each row pairs a piece of the expected message with a dialogue that has that fault. In the
    /// third row node 1 can still end through 0, but nodes 2 and 3 lead only to each other, so a
    /// chat that enters them never ends.
    /// </summary>
    public static TheoryData<string, ChattingDialogueData> Broken() => new()
    {
        { "missing node 7", new() { chatDatas = [Node(1, To(7), To(0))] } },
        { "no start node", new() { chatDatas = [Node(2, To(0))] } },
        { "can never reach an end", new() { chatDatas = [Node(1, To(2), To(0)), Node(2, To(3)), Node(3, To(2))] } },
        { "4 replies for 3 buttons", new() { chatDatas = [Node(1, To(0), To(0), To(0), To(-1))] } },
        { "appears twice", new() { chatDatas = [Node(1, To(0)), Node(1, To(-1))] } },
    };

    /// <summary>A dialogue that would break mid-chat is refused when the content loads, saying why.</summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_dialogue_is_refused_at_load(string fault, ChattingDialogueData dialogue)
    {
        var refused = Assert.Throws<InvalidDataException>(() => Lines.Checked(dialogue));
        Assert.Contains(fault, refused.Message);
    }

    [Fact]
    public void Lookups_end_on_0_and_minus_1_and_fall_back_to_the_first_node()
    {
        var first = Node(1, To(2));
        var dialogue = new ChattingDialogueData { chatDatas = [first, Node(2, To(0))] };
        Assert.True(dialogue.GetData(0).IsSuccess);
        Assert.True(dialogue.GetData(-1).IsFailed);
        // A lookup of 0 gives a new end node each time, while the unknown id 42 gives the stored
        // first node itself.
        Assert.NotSame(dialogue.GetData(0), dialogue.GetData(0));
        Assert.Same(first, dialogue.GetData(42));
        // With no replies to follow, the sign of the id decides the outcome: -3 fails, 5 succeeds.
        Assert.True(new ChatData { id = -3, localizedMessage = "m" }.IsFailed);
        Assert.True(new ChatData { id = 5, replies = [] }.IsSuccess);
    }
}
