using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Offers the VIP stages in turn after a partner's level rose; the offer counts as made whatever the player chooses.</summary>
public sealed class VIPLevelController : Component, IVipOffer
{
    public const string VIP_KEY = "vip_level_order";

    bool choosing;

    public required IReadOnlyList<VIPLevel> vipLevels { get; init; }

    public required LevelLoader levelLoader { get; init; }

    public required VIPLevelView vipLevelView { get; init; }

    public VIPLevel? Current { get; private set; }

    /// <summary>The VIP level for an order, cycling through the list.</summary>
    public VIPLevel GetVIPLevel(int order) => vipLevels[((order % vipLevels.Count) + vipLevels.Count) % vipLevels.Count];

    public void OpenVIPLevelEntrance()
    {
        // Without VIP levels there is nothing to offer: the game goes on as if declined.
        if (vipLevels.Count == 0)
        {
            levelLoader.MoveToNextLevel();
            return;
        }
        CameraSystem.UseMetaSceneCamera();
        var order = World.Preferences.GetInt(VIP_KEY);
        World.Preferences.SetInt(VIP_KEY, order + 1);
        Current = GetVIPLevel(order);
        if (!choosing) vipLevelView.OnMakeChoice += OnMakeChoice;
        choosing = true;
        vipLevelView.Show(Current);
        levelLoader.UnloadCurrentLevel();
    }

    void OnMakeChoice(bool enter)
    {
        vipLevelView.OnMakeChoice -= OnMakeChoice;
        choosing = false;
        World.Scenes.SceneLoaded += CleanUpOnLoad;
        if (enter && Current is { } vip)
        {
            GameContext.IsVIPLevel = true;
            levelLoader.StartStage(StageData.VIP(vip.levelData));
            CameraSystem.UseLevelCamera();
        }
        else levelLoader.MoveToNextLevel();
    }

    void CleanUpOnLoad(Engine.Scenes.Scene scene)
    {
        World.Scenes.SceneLoaded -= CleanUpOnLoad;
        vipLevelView.CleanUp();
    }

    protected override void OnDestroy()
    {
        vipLevelView.OnMakeChoice -= OnMakeChoice;
        World.Scenes.SceneLoaded -= CleanUpOnLoad;
    }
}
