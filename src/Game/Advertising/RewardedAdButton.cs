using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Tivaro.Kv;

namespace Nuzzleby.Game.Advertising;

/// <summary>
/// A button that lets the player watch a rewarded ad for a placement and calls the screen's callback once the ad
/// granted its reward. When no ad is ready, a click opens the not-ready popup instead.
/// </summary>
public sealed class RewardedAdButton : Component
{
    Button? _button;
    IRewardedAdMediator? _adMediator;
    string _currentPlacement = "";
    Action? _successCallback;
    bool _isActivated;

    /// <summary>The popup shown when a click finds no ad ready; a copy is made for each such click.</summary>
    public Node? NotReadyPopupTemplate { get; set; }

    public bool IsActivated => _isActivated;

    public void Activate(string placement, Action? successCallback)
    {
        EventBroadcaster.Broadcast(new RewardedVideoExposed(placement));
        _button ??= GetComponent<Button>();
        _adMediator ??= GetComponent<IRewardedAdMediator>();
        if (_isActivated && _button is not null) _button.Clicked -= OnClick;
        _isActivated = true;
        _currentPlacement = placement;
        _successCallback = successCallback;
        if (_button is null) return;
        _button.Interactable = true;
        _button.Clicked += OnClick;
    }

    public void Deactivate()
    {
        if (!_isActivated) return;
        _isActivated = false;
        if (_button is not null) _button.Clicked -= OnClick;
    }

    void OnClick()
    {
        if (_adMediator is not null && _adMediator.IsReady(_currentPlacement))
        {
            _ = Watch();
            if (_button is not null) _button.Interactable = false;
            return;
        }
        if (NotReadyPopupTemplate is { } template)
        {
            var popup = template.Instantiate(template.Parent);
            popup.SetActive(true);
        }
    }

    async Task Watch()
    {
        if (_adMediator is not { } mediator) return;
        var input = CanvasInput.Disable(Node);
        RewardedAdResult result;
        try
        {
            result = await mediator.Show(_currentPlacement);
        }
        finally
        {
            input.Restore();
        }
        if (IsDestroyed) return;
        if (result == RewardedAdResult.Success)
        {
            _successCallback?.Invoke();
            Deactivate();
            return;
        }
        if (_button is not null) _button.Interactable = true;
    }
}
