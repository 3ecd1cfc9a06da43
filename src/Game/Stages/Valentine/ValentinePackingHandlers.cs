using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Valentine;

/// <summary>A clear handler that only holds its event; the packing stage's own handler is the one that reports.</summary>
public sealed class ValentinePackingClearHandler : Component, ILevelClearHandler
{
    public event Action? OnLevelClear;

    public void CallLevelClear() => OnLevelClear?.Invoke();
}

/// <summary>A failure handler that only holds its event: nothing in the packing stage fails.</summary>
public sealed class ValentinePackingFaildHandler : Component, ILevelFailedHandler
{
    public event Action? OnLevelFailed;

    public void CallLevelFailed() => OnLevelFailed?.Invoke();
}

/// <summary>Marks the packing stage's box; it has no behaviour.</summary>
public sealed class PackingManager : Component;
