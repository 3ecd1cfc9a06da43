using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A number on a label that counts to its target in whole steps; at most one count runs at a time.</summary>
public sealed class CounterText : Component
{
    // Units counted per second, and the longest a count lasts.
    const float StepsPerSecond = 150;
    const float LongestCount = 1.5f;

    int _viewingNumber;
    int _targetNumber;
    Tween? _counterTween;
    bool counting;

    public required Label _text { get; init; }

    public string Prefix { get; set; } = "";

    public string Postfix { get; set; } = "";

    public string _format { get; init; } = "N0";

    public float _speedFactor { get; set; } = 1;

    public event Action? OnStartCounting;

    public event Action? OnCountingDone;

    public int ViewingNumber => _viewingNumber;

    public int TargetNumber => _targetNumber;

    public bool IsCounting => counting;

    protected override void Awake()
    {
        // A count shows a new number every frame.
        _text.Changing = true;
        UpdateText();
    }

    /// <summary>Stops any count where it is and shows <paramref name="n"/> at once.</summary>
    public void SetCounterImmediately(int n)
    {
        ForceStopCounter();
        _viewingNumber = _targetNumber = n;
        UpdateText();
    }

    /// <summary>Settles the running count, then counts from the shown number to <paramref name="n"/>.</summary>
    public Tween SetCounter(int n)
    {
        if (counting) _counterTween?.Kill(complete: true);
        _targetNumber = n;
        counting = true;
        OnStartCounting?.Invoke();
        var from = _viewingNumber;
        var duration = MathF.Min(MathF.Abs(n - from) / StepsPerSecond, LongestCount) / _speedFactor;
        var tween = World.Tweens.Float(Node, from, n, duration, value =>
        {
            var step = (int)MathF.Round(value);
            if (step == _viewingNumber) return;
            _viewingNumber = step;
            UpdateText();
        }).SetEase(Ease.Linear);
        tween.Then(() =>
        {
            if (_counterTween != tween) return;
            counting = false;
            _viewingNumber = n;
            UpdateText();
            OnCountingDone?.Invoke();
        });
        _counterTween = tween;
        return tween;
    }

    public Tween AddCounter(int d) => SetCounter(_targetNumber + d);

    public string GetCountText() => Prefix + _viewingNumber.ToString(_format, System.Globalization.CultureInfo.CurrentCulture) + Postfix;

    /// <summary>Stops the running count where it is, without its done notice.</summary>
    public void ForceStopCounter()
    {
        counting = false;
        var running = _counterTween;
        _counterTween = null;
        running?.Kill();
    }

    void UpdateText() => _text.Text = GetCountText();
}
