using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Pool;

/// <summary>A pooled scene object: its pool hands it a callback once, which it calls with itself when it is done.</summary>
public abstract class RecycleObject : Component
{
    public abstract void Initialize(Action<RecycleObject> restore);
}

/// <summary>What a pool copies: a name for the objects and a method that builds one onto a fresh node.</summary>
public sealed record RecycleTemplate(string Name, Func<Node, RecycleObject> Build);
