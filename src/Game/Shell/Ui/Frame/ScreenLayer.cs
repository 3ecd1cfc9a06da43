using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>How a screen that is made only when first shown is made: its id and its builder under the layer's node.</summary>
public sealed record UIScreenTemplate(string Id, Func<Node, UIScreen> Build);

/// <summary>
/// The frame's layer of full-screen views: the screens under it, and those its templates make when first asked
/// for, exactly one current once one was shown.
/// </summary>
public sealed class ScreenLayer : Component
{
    List<UIScreen> _screens = [];
    UIScreen? _currentScreen;

    /// <summary>Screens a session may never open: built on first use, so the start does not pay for them.</summary>
    public IReadOnlyList<UIScreenTemplate> Templates { get; init; } = [];

    public UIScreen? CurrentScreen => _currentScreen;

    protected override void Awake()
    {
        _screens = Node.GetComponentsInChildren<UIScreen>(includeInactive: true);
        foreach (var screen in _screens)
        {
            screen.Initialize();
            screen.Node.SetActive(false);
        }
    }

    public UIScreen? Show(string id, UIProperties? properties)
    {
        var screen = Get(id);
        if (screen is null) return null;
        if (_currentScreen is not null && _currentScreen != screen)
        {
            _currentScreen.Close();
            _currentScreen.Node.SetActive(false);
        }
        _currentScreen = screen;
        screen.Node.SetActive(true);
        screen.Open(properties);
        return screen;
    }

    public UIScreen? Get(string id)
    {
        foreach (var screen in _screens)
            if (screen.Id == id) return screen;
        foreach (var template in Templates)
            if (template.Id == id) return Make(template);
        World.Log.Warning("No screen with id " + id + " found.");
        return null;
    }

    UIScreen Make(UIScreenTemplate template)
    {
        var screen = template.Build(Node);
        SetLayer(screen.Node, Node.Layer);
        _screens.Add(screen);
        screen.Initialize();
        screen.Node.SetActive(false);
        return screen;
    }

    static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    /// <summary>Closes and hides the current screen, which stays the current one.</summary>
    public void CloseCurrentScreen()
    {
        if (_currentScreen is null) return;
        _currentScreen.Close();
        _currentScreen.Node.SetActive(false);
    }
}
