using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>A line typed into the developer console: its first word and the words after it.</summary>
public sealed class CheatCodeEntered(string codeName, string[] parameters) : GameEvent
{
    public string codeName = codeName;

    public string[] parameters = parameters;
}
