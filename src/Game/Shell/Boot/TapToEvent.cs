using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Events;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Any press reloads the stage: every frame a press goes down or a touch is held.</summary>
public sealed class StageReloader : Component, IUpdatable
{
    public void Update()
    {
        if (World.Pointer.WentDown() || World.Pointer.TouchCount > 0) EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.RESTART_CURRENT_STAGE));
    }
}

/// <summary>Any press goes on to the next stage.</summary>
public sealed class NextStageLoader : Component, IUpdatable
{
    public void Update()
    {
        if (World.Pointer.WentDown() || World.Pointer.TouchCount > 0) EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
    }
}

/// <summary>The first press while the ready screen is up starts play, once; then the notifier removes itself.</summary>
public sealed class StartPlayingNotifier : Component, IUpdatable
{
    bool _hasNotified;

    public void Update()
    {
        if (_hasNotified || !World.Pointer.WentDown() || !StageReadyController.ReadyToStart) return;
        _hasNotified = true;
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.START_PLAYING));
        Node.Destroy();
    }
}
