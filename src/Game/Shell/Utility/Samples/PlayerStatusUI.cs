/*
 * Mirrors broadcast player numbers into two labels and reveals the game-over node on death. It
 * listens from Awake until PlayerDead arrives or the component is destroyed, whichever comes
 * first.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Tivaro.Kv.Sample;

/// <summary>A demonstration of the event bus: shows the sample player's numbers until it dies.</summary>
public sealed class PlayerStatusUI : Component
{
    public required Label hpText { get; init; }

    public required Label mpText { get; init; }

    public required Node gameOverText { get; init; }

    protected override void Awake()
    {
        // Hidden here so that only OnDead reveals it.
        gameOverText.SetActive(false);
        EventBroadcaster.Subscribe<PlayerHPChanged>(OnHp);
        EventBroadcaster.Subscribe<PlayerMPChanged>(OnMp);
        EventBroadcaster.Subscribe<PlayerDead>(OnDead);
    }

    void OnHp(PlayerHPChanged e) => hpText.Text = e.currentValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    void OnMp(PlayerMPChanged e) => mpText.Text = e.currentValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    void OnDead(PlayerDead e)
    {
        gameOverText.SetActive(true);
        // From here on the labels keep their last numbers, even if the player changes again.
        Unsubscribe();
    }

    void Unsubscribe()
    {
        EventBroadcaster.Unsubscribe<PlayerHPChanged>(OnHp);
        EventBroadcaster.Unsubscribe<PlayerMPChanged>(OnMp);
        EventBroadcaster.Unsubscribe<PlayerDead>(OnDead);
    }

    /// <summary>
    /// Covers a component destroyed before any death; after a death it repeats the removal.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();
}
