using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Opens home, after unloading the stage when one is loaded, and leaves it for the current stage.</summary>
public sealed class HomeController : Component
{
    bool listening;

    public required LevelLoader levelLoader { get; init; }

    public required UIFrame uiFrame { get; init; }

    /// <summary>The 3D view behind the home screen.</summary>
    public required Node homeView { get; init; }

    protected override void Awake() => homeView.SetActive(false);

    public void OpenHome()
    {
        if (levelLoader.IsLevelLoaded())
        {
            levelLoader.OnLevelUnloaded += UnloadedOnce;
            levelLoader.UnloadCurrentLevel();
        }
        else OpenHomeView();
        if (!listening)
        {
            EventBroadcaster.Subscribe<UIEvent>(OnUIEvent);
            listening = true;
        }
    }

    void UnloadedOnce()
    {
        levelLoader.OnLevelUnloaded -= UnloadedOnce;
        OpenHomeView();
    }

    void OpenHomeView()
    {
        CameraSystem.UseMetaSceneCamera();
        homeView.SetActive(true);
        uiFrame.ShowScreen("home");
        uiFrame.ShowPanel("coin");
    }

    void OnUIEvent(UIEvent e)
    {
        if (e.eventType != UIEvent.EventType.CLOSE_HOME) return;
        // Unsubscribing first makes a second tap in the same frame do nothing.
        Unsubscribe();
        levelLoader.ReloadCurrentLevel();
    }

    public void CleanUp() => homeView.SetActive(false);

    void Unsubscribe()
    {
        if (!listening) return;
        EventBroadcaster.Unsubscribe<UIEvent>(OnUIEvent);
        listening = false;
    }

    protected override void OnDestroy() => Unsubscribe();
}
