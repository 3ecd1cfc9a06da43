/*
 * Keeps two observable numbers in one lazily made shared object, which the button methods change
 * and DrawUI shows. A change goes through the Value setter, which calls the subscribers at once.
 * An automatic DrawUI is subscribed only while enabled; otherwise it polls in Update.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Utility;

namespace Tivaro.Kv.Sample;

/// <summary>A demonstration of observable values: hit points and mana held in one place.</summary>
public sealed class DataCenter
{
    static DataCenter? instance;

    public static DataCenter Instance => instance ??= new DataCenter();

    /// <summary>
    /// Both numbers stand at 0 until Reset is called.
    /// </summary>
    public ObservableValue<int> hp { get; } = new(0);

    public ObservableValue<int> mp { get; } = new(0);

    public void Reset()
    {
        // Each set notifies by itself, so an automatic DrawUI refreshes twice here, the first time
        // with the old mp.
        hp.Value = 100;
        mp.Value = 100;
    }
}

/// <summary>Buttons of the observable-value demonstration.</summary>
public sealed class ButtonEvents : Component
{
    public void HitByMonster()
    {
        // Reads through the getter and writes through the setter, so subscribers are called once;
        // 100 becomes 90.
        DataCenter.Instance.hp.Value -= 10;
        World.Log.Info("Hit By Monster");
    }

    public void FireBall()
    {
        DataCenter.Instance.mp.Value -= 10;
        World.Log.Info("Active FireBall Skill");
    }

    public void RecoverHp()
    {
        DataCenter.Instance.hp.Value += 10;
        World.Log.Info("Recovery Hp");
    }

    public void RecoverMp()
    {
        DataCenter.Instance.mp.Value += 10;
        World.Log.Info("Recovery Mp");
    }
}

/// <summary>Shows the demonstration's numbers: refreshed when they change, or every frame when not automatic.</summary>
public sealed class DrawUI : Component, IUpdatable
{
    public required Label hpText { get; init; }

    public required Label mpText { get; init; }

    /// <summary>
    /// Fixed at creation, so OnEnable and OnDisable take the same branch and subscriptions stay
    /// paired.
    /// </summary>
    public bool isAutomatic { get; init; }

    protected override void OnEnable()
    {
        if (!isAutomatic) return;
        World.Log.Info("Event Enable");
        // Subscribing does not call Refresh; the labels keep their text until the next set.
        DataCenter.Instance.hp.Subscribe(Refresh);
        DataCenter.Instance.mp.Subscribe(Refresh);
    }

    protected override void OnDisable()
    {
        if (!isAutomatic) return;
        World.Log.Info("Event Disable");
        DataCenter.Instance.hp.UnSubscribe(Refresh);
        DataCenter.Instance.mp.UnSubscribe(Refresh);
    }

    public void Update()
    {
        if (!isAutomatic) Refresh();
    }

    void Refresh()
    {
        hpText.Text = DataCenter.Instance.hp.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mpText.Text = DataCenter.Instance.mp.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
