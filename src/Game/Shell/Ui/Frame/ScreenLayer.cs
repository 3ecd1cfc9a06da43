using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The frame's layer of full-screen views: the screens under it, exactly one current once one was shown.</summary>
public sealed class ScreenLayer : Component
{
    List<UIScreen> _screens = [];
    UIScreen? _currentScreen;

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
        World.Log.Warning("No screen with id " + id + " found.");
        return null;
    }

    /// <summary>Closes and hides the current screen, which stays the current one.</summary>
    public void CloseCurrentScreen()
    {
        if (_currentScreen is null) return;
        _currentScreen.Close();
        _currentScreen.Node.SetActive(false);
    }
}
