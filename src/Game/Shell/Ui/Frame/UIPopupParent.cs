using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The dimming blocker under a popup: a full-screen black image that may close the popup when tapped.</summary>
public sealed class UIPopupParent : Component
{
    Action? click;
    bool wired;

    public required Button _button { get; init; }

    public required Image _screenImage { get; init; }

    protected override void Awake()
    {
        if (wired) return;
        wired = true;
        _button.Clicked += () => click?.Invoke();
    }

    /// <summary>The one click listener; null removes it.</summary>
    public void SetClick(Action? listener) => click = listener;
}
