using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// The game's UI manager: one current screen, any number of panels beside it, and a stack of pooled popups, all
/// found by string id.
/// </summary>
public sealed class UIFrame : Component
{
    ScreenLayer? _screenLayer;
    PanelLayer? _panelLayer;
    PopupLayer? _popupLayer;

    public ScreenLayer Screens => _screenLayer ??= Node.GetComponentInChildren<ScreenLayer>(includeInactive: true)!;

    public PanelLayer Panels => _panelLayer ??= Node.GetComponentInChildren<PanelLayer>(includeInactive: true)!;

    public PopupLayer Popups => _popupLayer ??= Node.GetComponentInChildren<PopupLayer>(includeInactive: true)!;

    public UIScreen? ShowScreen(string id) => Screens.Show(id, null);

    public UIScreen? ShowScreen(string id, UIProperties? properties) => Screens.Show(id, properties);

    public UIScreen? GetScreen(string id) => Screens.Get(id);

    public UIScreen? GetCurrentScreen() => Screens.CurrentScreen;

    public bool IsCurrentScreen(string id) => Screens.CurrentScreen?.Id == id;

    public UIPanel? ShowPanel(string id, UIProperties? properties = null) => Panels.Show(id, properties);

    public void HidePanel(string id) => Panels.Hide(id);

    public UIPanel? GetPanel(string id) => Panels.Get(id);

    public bool IsPanelShowing(string id) => Panels.IsPanelShowing(id);

    public UIPopup? ShowPopup(string id) => Popups.Show(id, null);

    public UIPopup? ShowPopup(string id, UIProperties? properties) => Popups.Show(id, properties);

    public void CloseTopPopup() => Popups.CloseTop();

    public void ClosePopup(UIPopup popup) => Popups.ClosePopup(popup);
}

/// <summary>A debug helper that shows the screen named by its target id.</summary>
public sealed class UIFrameTester : Component
{
    public string _targetId { get; set; } = "";

    public void Show() => Node.GetComponentInParent<UIFrame>()?.Screens.Show(_targetId, null);
}
