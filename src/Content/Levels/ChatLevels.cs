using Nuzzleby.Content.Levels.Dialogue;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Chat;
using Lines = Nuzzleby.Content.Dialogues.Dialogues;

namespace Nuzzleby.Content.Levels;

/// <summary>The chat stages, from a chat with one way to slip to ones where a careless line ends the date early.</summary>
public static class ChatLevels
{
    public static readonly LevelType Chat = new() { Name = "chat", localizedGuideMessage = "tap_a_reply" };

    const string Instruction = "chat_instruction";

    static readonly (string Scene, string Place, ChattingDialogueData Dialogue)[] Stages =
    [
        ("Chat01_Library", "library", Lines.Library),
        ("Chat02_Park", "park", Lines.Park),
        ("Chat03_Classroom", "classroom", Lines.Classroom),
        ("Chat04_Beach", "beach", Lines.Beach),
    ];

    public static LevelFamily Levels { get; } = new(Chat, Instruction, Stages.Select(s => (s.Scene, Build(s.Place, s.Dialogue))));

    /// <summary>The dialogue each chat scene plays.</summary>
    public static IReadOnlyDictionary<string, ChattingDialogueData> DialogueOf { get; } = Stages.ToDictionary(s => s.Scene, s => s.Dialogue);

    // A broken dialogue stops the game as it starts, not when its stage comes up.
    static Action<Scene> Build(string place, ChattingDialogueData dialogue)
    {
        Lines.Checked(dialogue);
        return scene => ChatStage.Build(scene, place, dialogue);
    }
}
