/*
 * Runs one makeover, from the call to Handle until the next level has loaded. Handle reads
 * currentProgress, so FetchProgressData has to come first; the reward set is picked and priced
 * from that level and given to the view. The screen answers through EventBroadcaster: a bought
 * card is worn and saved, then shown, and a request for the next stage starts the load.
 * LevelLoaded then clears the view and stops listening.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Runs the makeover between stages: the cards of the level's reward set, the bought item worn, then the next stage.</summary>
public sealed class MakeoverPhaseController : Component, IMakeoverPhase
{
    bool listening;
    bool moving;

    public required LevelLoader levelLoader { get; init; }

    public required MakeoverEquipment makeoverEquipment { get; init; }

    public required MakeoverView makeoverView { get; init; }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public PlayerData.Progress currentProgress { get; set; }

    public MakeoverRewardSet? currentRewardSet { get; private set; }

    public void FetchProgressData(PlayerData.Progress progress) => currentProgress = progress;

    public void Handle()
    {
        CameraSystem.UseMetaSceneCamera();
        moving = false;
        Subscribe();
        currentRewardSet = characterViewDatabase.MakeoverDatabase.GetRewardSets(currentProgress.level);
        makeoverView.StartView(currentProgress, currentRewardSet);
        levelLoader.UnloadCurrentLevel();
    }

    void Subscribe()
    {
        // Handle may run again while still subscribed; a second subscription could handle one
        // purchase twice.
        if (listening) return;
        listening = true;
        EventBroadcaster.Subscribe<UIEvent>(OnUIEvent);
        EventBroadcaster.Subscribe<MakeoverEvents.BuyReward>(OnBuyReward);
    }

    void Unsubscribe()
    {
        if (!listening) return;
        listening = false;
        EventBroadcaster.Unsubscribe<UIEvent>(OnUIEvent);
        EventBroadcaster.Unsubscribe<MakeoverEvents.BuyReward>(OnBuyReward);
    }

    void OnBuyReward(MakeoverEvents.BuyReward e)
    {
        // With three ids, indexes 0 to 2 pass; index 3, or a level without a set, changes nothing.
        if (currentRewardSet is not { } set || e.selectedRewardIndex < 0 || e.selectedRewardIndex >= set.rewardIds.Length) return;
        makeoverEquipment.Equip(set.rewardIds[e.selectedRewardIndex]);
        makeoverView.PlayMakeup(makeoverEquipment.CurrentEquipment);
    }

    void OnUIEvent(UIEvent e)
    {
        // Next and skip may both be pressed before the stage loads: it moves on once.
        if (e.eventType != UIEvent.EventType.GO_NEXT_STAGE || moving) return;
        moving = true;
        // Attached before the move starts, so a load that finishes within the call is still heard.
        levelLoader.OnLevelLoaded += LevelLoaded;
        levelLoader.MoveToNextLevel();
    }

    void LevelLoaded()
    {
        levelLoader.OnLevelLoaded -= LevelLoaded;
        makeoverView.CleanUp();
        Unsubscribe();
    }

    protected override void OnDestroy()
    {
        levelLoader.OnLevelLoaded -= LevelLoaded;
        Unsubscribe();
    }
}
