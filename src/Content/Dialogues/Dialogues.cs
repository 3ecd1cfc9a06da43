using Nuzzleby.Game.Stages.Chat;
using static Nuzzleby.Content.Dialogues.DialogueBuilder;

namespace Nuzzleby.Content.Dialogues;

/// <summary>
/// The shipped dialogues: four phone chats after a close call, and two talks at the cinema before picking a movie.
/// End nodes without replies close a chat: a positive id wins it, a negative one ("-2") loses it.
/// </summary>
public static class Dialogues
{
    /// <summary>The reply buttons a phone or a speech bubble has.</summary>
    public const int Buttons = 3;

    /// <summary>After a kiss among the shelves: the atlas alibi.</summary>
    public static readonly ChattingDialogueData Library = new DialogueBuilder("library")
        .Node(1, To(2, 20), To(3, 10), Special(5, 60))
        .Node(2, To(5, 30), To(3, 10), To(-2))
        .Node(3, To(5, 20), To(-2))
        .Node(5, To(6, 20), To(6, 10))
        .Node(6)
        .Node(-2)
        .Build();

    /// <summary>After the warden's dog barked at the bench.</summary>
    public static readonly ChattingDialogueData Park = new DialogueBuilder("park")
        .Node(1, To(2, 20), To(2, 10), Special(4, 60))
        .Node(2, To(4, 30), To(3, 20), To(-2))
        .Node(3, To(4, 20), To(-2))
        .Node(4, To(5, 20), To(5, 20))
        .Node(5)
        .Node(-2)
        .Build();

    /// <summary>A wink in the middle of a test.</summary>
    public static readonly ChattingDialogueData Classroom = new DialogueBuilder("class")
        .Node(1, To(2, 20), To(3, 30), Special(4, 60))
        .Node(2, To(4, 30), To(-2))
        .Node(3, To(4, 20), To(-2))
        .Node(4, To(5, 20), To(5, 10))
        .Node(5)
        .Node(-2)
        .Build();

    /// <summary>Sand in the sandwich.</summary>
    public static readonly ChattingDialogueData Beach = new DialogueBuilder("beach")
        .Node(1, To(2, 20), To(3, 10), Special(4, 60))
        .Node(2, To(4, 30), To(-2))
        .Node(3, To(4, 20), To(-2))
        .Node(4, To(5, 20), To(5, 20))
        .Node(5)
        .Node(-2)
        .Build();

    /// <summary>In the foyer, before the posters; both replies of the last line lead to the choice.</summary>
    public static readonly ChattingDialogueData Cinema = new DialogueBuilder("movie")
        .Node(1, To(2, 10), To(2, 10))
        .Node(2, To(Win, 10), To(Win, 10))
        .Build();

    /// <summary>The late show.</summary>
    public static readonly ChattingDialogueData LateShow = new DialogueBuilder("late")
        .Node(1, To(2, 10), To(2, 10))
        .Node(2, To(Win, 10), To(Win, 10))
        .Build();

    public static IReadOnlyList<ChattingDialogueData> Chats { get; } = [Library, Park, Classroom, Beach];

    public static IReadOnlyList<ChattingDialogueData> Conversations { get; } = [Cinema, LateShow];

    public static IEnumerable<ChattingDialogueData> All => Chats.Concat(Conversations);

    /// <summary>
    /// Refuses a dialogue that would break mid-chat: a dangling reply, a missing node, a loop with no way out, or a
    /// text the string table lacks.
    /// </summary>
    public static ChattingDialogueData Checked(ChattingDialogueData dialogue, Func<string, bool>? hasText = null)
    {
        var faults = DialogueCheck.Faults(dialogue, Buttons, hasText);
        if (faults.Count > 0) throw new InvalidDataException($"Dialogue \"{dialogue.name}\" is broken: {string.Join("; ", faults)}.");
        return dialogue;
    }
}
