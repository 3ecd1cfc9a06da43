using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Counts the coin panel down to the balance after a partner was bought; the purchase already took the coins.</summary>
public sealed class YearbookUnlockUIHandler : Component
{
    public required UIFrame uiFrame { get; init; }

    protected override void Awake() => EventBroadcaster.Subscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);

    void OnEntryUnlocked(YearbookEvents.EntryUnlocked e)
    {
        if (e.price > 0 && uiFrame.GetPanel("coin") is CoinPanel coins) coins.SynchronizeValue();
    }
}
