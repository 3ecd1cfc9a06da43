using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Cheats;

/// <summary>One command of the developer console: it runs when an entered line starts with its code name, case included.</summary>
public abstract class CheatCodeHandler : Component
{
    public abstract string CodeName { get; }

    public abstract void Handle(string[] parameters);

    protected override void OnEnable() => EventBroadcaster.Subscribe<CheatCodeEntered>(Entered);

    protected override void OnDisable() => EventBroadcaster.Unsubscribe<CheatCodeEntered>(Entered);

    void Entered(CheatCodeEntered e)
    {
        if (string.Equals(e.codeName, CodeName, StringComparison.Ordinal)) Handle(e.parameters);
    }
}
