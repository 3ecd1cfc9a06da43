/*
 * Runs a rewarded-ad button as a small state machine. Activate enters Activated or Loading
 * depending on whether the mediator has an ad; in Loading, a listener on the mediator's OnReady
 * moves it to Activated. A click makes Watch enter Pending, show the ad and wait for its result.
 * Success calls the screen's callback and deactivates the button, while other results return it to
 * Activated or Loading.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Advertising;

/// <summary>A rewarded-ad button that shows a waiting look while no ad is ready and turns usable by itself once one is.</summary>
public sealed class RewardedAdButtonNonPopup : Component
{
    public enum State
    {
        Deactivated = 0,
        Loading = 1,
        Activated = 2,
        /// <summary>
        /// An ad is being shown; Watch refuses further clicks until its result has been handled.
        /// </summary>
        Pending = 3,
    }

    Button? _button;
    IRewardedAdMediator? _adMediator;
    State _currentState;
    string _currentPlacement = "";
    Action<string>? _currentReadyListener;
    Action? _successCallback;

    /// <summary>Shown while no ad is ready.</summary>
    public Node? Waiting { get; set; }

    /// <summary>Shown while an ad is ready.</summary>
    public Node? Content { get; set; }

    public State CurrentState => _currentState;

    public void Activate(string placement, Action? successCallback)
    {
        // A repeated call keeps the first placement and callback; Deactivate must come before a
        // new Activate can replace them.
        if (_currentState != State.Deactivated) return;
        _button ??= GetComponent<Button>();
        _adMediator ??= GetComponent<IRewardedAdMediator>();
        _currentPlacement = placement;
        _successCallback = successCallback;
        if (_adMediator is not null && _adMediator.IsReady(placement)) EnterActivated();
        else EnterLoading();
    }

    void EnterActivated()
    {
        if (_currentState == State.Activated) return;
        _currentState = State.Activated;
        Waiting?.SetActive(false);
        Content?.SetActive(true);
        if (_button is null) return;
        // After an unsuccessful ad this runs with OnClick still attached, so removing it first
        // keeps a single subscription.
        _button.Clicked -= OnClick;
        _button.Clicked += OnClick;
        _button.Interactable = true;
    }

    void EnterLoading()
    {
        if (_currentState == State.Loading) return;
        _currentState = State.Loading;
        Waiting?.SetActive(true);
        Content?.SetActive(false);
        RemoveReadyListener();
        // The listener is kept in a field because unsubscribing needs the same delegate. It
        // ignores the placement it is given and relies on the state alone.
        _currentReadyListener = _ =>
        {
            if (_currentState != State.Loading) return;
            EnterActivated();
            RemoveReadyListener();
        };
        if (_adMediator is not null) _adMediator.OnReady += _currentReadyListener;
        if (_button is not null) _button.Interactable = false;
    }

    void RemoveReadyListener()
    {
        if (_currentReadyListener is not null && _adMediator is not null) _adMediator.OnReady -= _currentReadyListener;
        _currentReadyListener = null;
    }

    public void Deactivate()
    {
        _currentState = State.Deactivated;
        if (_button is not null)
        {
            _button.Clicked -= OnClick;
            _button.Interactable = false;
        }
        _successCallback = null;
        RemoveReadyListener();
    }

    void OnClick() => _ = Watch();

    async Task Watch()
    {
        if (_currentState != State.Activated || _adMediator is not { } mediator) return;
        _currentState = State.Pending;
        if (_button is not null) _button.Interactable = false;
        var result = await mediator.Show(_currentPlacement);
        // The button may be destroyed or deactivated during the ad; the result is then dropped
        // without calling back or changing the button.
        if (IsDestroyed || _currentState != State.Pending) return;
        if (result == RewardedAdResult.Success)
        {
            // The callback must run before Deactivate, which clears it.
            _successCallback?.Invoke();
            Deactivate();
        }
        else if (mediator.IsReady(_currentPlacement)) EnterActivated();
        else EnterLoading();
    }
}
