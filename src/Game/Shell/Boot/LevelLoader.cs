/*
 * Keeps the current stage and drives its scene through an asynchronous load. Setup picks the stage
 * data, LoadCurrentLevelData requests the scene, and SceneLoaded activates and announces it once
 * it arrives. Stage data must be set before a load, and the old scene unloaded first, because
 * loading overwrites the only remembered scene name.
 */
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>
/// Turns a level index into a stage, loads its scene beside the meta scene, makes it active and announces it with
/// <see cref="StageLoaded"/>; also unloads, reloads and moves on.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>
    /// Zero-based index of the regular level; stage numbers are one higher, so index 4 is stage 5.
    /// </summary>
    int _currentLevel;
    string _loadedLevelSceneName = "";
    bool listening;

    public required LevelDatabase levelDatabase { get; init; }

    public event Action? OnLevelUnloaded;

    public event Action? OnLevelLoaded;

    public StageData CurrentStageData { get; private set; }

    public LevelData CurrentLevelData => CurrentStageData.levelData;

    public int GetCurrentStage() => _currentLevel + 1;

    public void InitializeLevel(int n)
    {
        UnloadCurrentLevel();
        SetupLevel(n);
        LoadCurrentLevelData();
    }

    public void InitializeLevelWithoutLoading(int n) => SetupLevel(n);

    public void SetupLevel(int n)
    {
        _currentLevel = n;
        CurrentStageData = new StageData(n + 1, levelDatabase.GetLevelData(n));
    }

    public void LoadCurrentLevelData()
    {
        _loadedLevelSceneName = CurrentLevelData.sceneName;
        GameContext.SetupLevel(CurrentLevelData);
        // A second load requested before the first arrives reuses the subscription, so SceneLoaded
        // is not attached twice.
        if (!listening)
        {
            World.Scenes.SceneLoaded += SceneLoaded;
            listening = true;
        }
        World.Scenes.LoadAsync(_loadedLevelSceneName);
    }

    /// <summary>Plays a stage outside the regular order (a VIP stage); the regular level stays where it was.</summary>
    public void StartStage(StageData stageData)
    {
        UnloadCurrentLevel();
        CurrentStageData = stageData;
        LoadCurrentLevelData();
    }

    /// <summary>
    /// From index 4 this requests index 5 and broadcasts StageUp(6) without waiting for the scene.
    /// After StartStage it still counts from the regular level.
    /// </summary>
    public void MoveToNextLevel()
    {
        UnloadCurrentLevel();
        _currentLevel += 1;
        CurrentStageData = new StageData(_currentLevel + 1, levelDatabase.GetLevelData(_currentLevel));
        LoadCurrentLevelData();
        EventBroadcaster.Broadcast(new StageUp(_currentLevel + 1));
    }

    public void ReloadCurrentLevel()
    {
        UnloadCurrentLevel();
        LoadCurrentLevelData();
    }

    public void UnloadCurrentLevel()
    {
        // With no loaded scene this returns without raising OnLevelUnloaded.
        if (!IsLevelLoaded()) return;
        World.Scenes.UnloadAsync(_loadedLevelSceneName).Completed += _ => OnLevelUnloaded?.Invoke();
    }

    public bool IsLevelLoaded() => _loadedLevelSceneName.Length > 0 && World.Scenes.IsLoaded(_loadedLevelSceneName);

    void SceneLoaded(Scene scene)
    {
        // Loads of other scenes are ignored, and listening goes on until the requested one
        // arrives.
        if (scene.Name != _loadedLevelSceneName) return;
        World.Scenes.SceneLoaded -= SceneLoaded;
        listening = false;
        // Set before the announcement, so StageLoaded listeners run with the stage's scene already
        // active.
        World.Scenes.ActiveScene = scene;
        EventBroadcaster.Broadcast(new StageLoaded(CurrentStageData));
        OnLevelLoaded?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (listening) World.Scenes.SceneLoaded -= SceneLoaded;
    }
}
