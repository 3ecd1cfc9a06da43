using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The frame's layer of overlay panels, any number of them showing beside the screen.</summary>
public sealed class PanelLayer : Component
{
    List<UIPanel> _panels = [];
    readonly List<UIPanel> _panelsShowing = [];

    protected override void Awake()
    {
        _panels = Node.GetComponentsInChildren<UIPanel>(includeInactive: true);
        foreach (var panel in _panels) panel.Initialize();
    }

    // After every panel has woken, when those that hide themselves at wake have done so.
    protected override void Start()
    {
        foreach (var panel in _panels)
            if (panel.Node.ActiveSelf && !_panelsShowing.Contains(panel)) _panelsShowing.Add(panel);
    }

    public UIPanel? Show(string id, UIProperties? properties)
    {
        var panel = Get(id);
        if (panel is null) return null;
        if (!_panelsShowing.Contains(panel)) _panelsShowing.Add(panel);
        panel.Node.SetActive(true);
        panel.Open(properties);
        return panel;
    }

    /// <summary>Closes a showing panel; the panel animates itself out and switches itself off.</summary>
    public void Hide(string id)
    {
        foreach (var panel in _panelsShowing)
        {
            if (panel.Id != id) continue;
            _panelsShowing.Remove(panel);
            panel.Close();
            return;
        }
        World.Log.Warning("No showing panel with id " + id + " found.");
    }

    public UIPanel? Get(string id)
    {
        foreach (var panel in _panels)
            if (panel.Id == id) return panel;
        World.Log.Warning("No panel with id " + id + " found.");
        return null;
    }

    public bool IsPanelShowing(string id)
    {
        foreach (var panel in _panelsShowing)
            if (panel.Id == id) return true;
        return false;
    }
}
