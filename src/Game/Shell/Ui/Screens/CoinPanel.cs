/*
 * Slides a coin counter in and out and sets its number, either from the "prev" and "current"
 * values of the opening bag or from the player's saved coins. Opening and closing each kill the
 * running tween before starting their own, and _showing tells whether the panel is in or on its
 * way in.
 */
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The coin counter that slides in at the top and counts up grants.</summary>
public sealed class CoinPanel : UIPanel
{
    AnchoredShowingTweener? _coinUITweener;
    Tween? _tween;
    bool _showing;

    public required UIRect slidingRect { get; init; }

    public required CounterText counterText { get; init; }

    public bool IsShowing => _showing;

    protected override void Awake()
    {
        _coinUITweener = new AnchoredShowingTweener(slidingRect);
        Node.SetActive(false);
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        if (properties is not null)
        {
            counterText.SetCounterImmediately(properties.GetInt("prev"));
            var current = properties.GetInt("current");
            // Already in view, so it counts without a second slide. With prev 100 and current 150
            // the counter jumps to 100 and is then sent to 150.
            if (_showing)
            {
                counterText.SetCounter(current);
                return;
            }
            // Counting waits for the slide to end; current was read beforehand, so the callback
            // does not need the pooled bag.
            SlideIn().Then(() => counterText.SetCounter(current));
            return;
        }
        counterText.SetCounterImmediately(PlayerData.Instance.coin);
        if (!_showing) SlideIn();
    }

    Tween SlideIn()
    {
        _showing = true;
        _tween?.Kill();
        var shown = _coinUITweener!.Show();
        _tween = shown;
        return shown;
    }

    protected override void CloseImpl()
    {
        if (!_showing) return;
        _showing = false;
        _tween?.Kill();
        // The node must stay active while it slides out, so it is switched off only afterwards.
        _tween = _coinUITweener!.Hide().Then(() => Node.SetActive(false));
    }

    public void UpdateValue(int value) => counterText.SetCounter(value);

    public void SynchronizeValue() => counterText.SetCounter(PlayerData.Instance.coin);
}
