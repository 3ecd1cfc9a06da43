/*
 * Holds a sample player's two numbers and broadcasts each change with the value before and after
 * it, so listeners need no reference to the player.
 */
using Nuzzleby.Engine.Scenes;

namespace Tivaro.Kv.Sample;

/// <summary>A demonstration of the event bus: a player whose hit points and mana changes are broadcast.</summary>
public sealed class Player : Component
{
    int _hp = 100;
    int _mp = 100;

    protected override void Start()
    {
        // Nothing has changed yet, so previous equals current; this gives listeners their starting
        // numbers.
        EventBroadcaster.Broadcast(new PlayerHPChanged(_hp, _hp));
        EventBroadcaster.Broadcast(new PlayerMPChanged(_mp, _mp));
    }

    public void HitByMonster() => ChangeHp(-10);

    public void UseHPPotion() => ChangeHp(10);

    public void FireFireball() => ChangeMp(-10);

    public void UseMPPotion() => ChangeMp(10);

    void ChangeHp(int by)
    {
        var previous = _hp;
        _hp += by;
        // Sent before the death event, so a listener that stops at PlayerDead still receives the
        // last number: from 10, a hit sends (10, 0) first.
        EventBroadcaster.Broadcast(new PlayerHPChanged(previous, _hp));
        if (_hp <= 0) EventBroadcaster.Broadcast(new PlayerDead());
    }

    void ChangeMp(int by)
    {
        var previous = _mp;
        _mp += by;
        EventBroadcaster.Broadcast(new PlayerMPChanged(previous, _mp));
    }
}
