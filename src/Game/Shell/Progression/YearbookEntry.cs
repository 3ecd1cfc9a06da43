using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>One row of the yearbook: a partner's picture, name, level and relationship, and the way to select or unlock them.</summary>
public sealed class YearbookEntry : Component
{
    public const string UnlockPlacement = "unlock_character";

    YearbookEntryData? entry;
    YearbookCharacter? character;

    /// <summary>How the row looks: selected, unlocked, locked and ready to unlock, or locked until its stage is reached.</summary>
    public enum Look
    {
        Unlocked,
        Selected,
        Locked,
        StageLocked,
    }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public required Label nameText { get; init; }

    public required Label levelText { get; init; }

    /// <summary>The format of the level text, with the level as its argument.</summary>
    public string levelFormat { get; init; } = "Lv {0}";

    public required Label relationshipText { get; init; }

    public required Node unlockedProgress { get; init; }

    public required Node completeGroup { get; init; }

    public required Label completeText { get; init; }

    public required Node bannerLock { get; init; }

    public required Node progressLock { get; init; }

    public required Label unlockAtText { get; init; }

    /// <summary>The string-table key of the unlock-at text, with the stage number as its argument.</summary>
    public string unlockAtKey { get; init; } = "stage_title";

    public required PurchaseButton coinButton { get; init; }

    public required Label coinPriceText { get; init; }

    public required IRewardedButton rewardedButton { get; init; }

    public required Node rewardedButtonNode { get; init; }

    public required Button selectButton { get; init; }

    public required Node selectedMark { get; init; }

    /// <summary>The row's badge, lit while this partner's leaf in the badge tree is.</summary>
    public NotifierUI? badge { get; init; }

    /// <summary>Shows a picture on the row's portrait (none: the placeholder disc).</summary>
    public Action<Texture?>? showPicture { get; init; }

    /// <summary>Fills the progress bar, 0..1.</summary>
    public Action<float>? showProgress { get; init; }

    public Action<Look>? showLook { get; init; }

    /// <summary>The badge leaf of this row, for the badge on it.</summary>
    public string BadgePath => entry is null ? "" : YearbookManager.EntryPath(entry.id);

    public int Id => entry?.id ?? -1;

    protected override void Awake()
    {
        selectButton.Clicked += SelectClicked;
        EventBroadcaster.Subscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
        EventBroadcaster.Subscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);
    }

    protected override void OnDestroy()
    {
        EventBroadcaster.Unsubscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
        EventBroadcaster.Unsubscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);
    }

    void SelectClicked()
    {
        if (entry is not null) EventBroadcaster.Broadcast(new YearbookEvents.TrySelect(entry.id));
    }

    public void Fetch(YearbookEntryData data)
    {
        entry = data;
        character = characterViewDatabase.Yearbook.GetCharacter(data.id);
        nameText.Text = character?.characterName ?? "???";
        levelText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, levelFormat, data.level);
        badge?.SetPath(YearbookManager.EntryPath(data.id));
        // Progress: the bar's fill is exp / 100 of the empty bar, from empty at 0 to full at 100.
        showProgress?.Invoke(Math.Clamp(data.exp / (float)YearbookEntryData.EXP_MAX, 0, 1));
        coinButton.Deactivate();
        rewardedButton.Deactivate();
        if (data.unlocked) ShowUnlocked(data);
        else ShowLocked(data);
        ShowSelection();
    }

    void ShowUnlocked(YearbookEntryData data)
    {
        showPicture?.Invoke(character?.profilePicture);
        bannerLock.SetActive(false);
        progressLock.SetActive(false);
        coinButton.Node.SetActive(false);
        rewardedButtonNode.SetActive(false);
        var complete = data.level >= YearbookEntryData.LEVEL_MAX;
        completeGroup.SetActive(complete);
        unlockedProgress.SetActive(!complete);
        var name = characterViewDatabase.GetRelationship(data.level);
        if (complete) completeText.Text = name;
        else relationshipText.Text = name;
    }

    void ShowLocked(YearbookEntryData data)
    {
        showPicture?.Invoke(character?.yearbookPictureLocked);
        bannerLock.SetActive(true);
        unlockedProgress.SetActive(false);
        completeGroup.SetActive(false);
        var unlockAt = character?.unlockAtStage ?? 0;
        var reachable = Reachable();
        progressLock.SetActive(!reachable);
        unlockAtText.Text = Texts.Get(unlockAtKey, unlockAt);
        var cost = character?.unlockCost ?? 0;
        coinButton.Node.SetActive(reachable && cost > 0);
        rewardedButtonNode.SetActive(reachable && cost < 0);
        if (!reachable) return;
        if (cost > 0)
        {
            coinPriceText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            coinButton.Activate(cost, UnlockCharacter);
        }
        else if (cost < 0) rewardedButton.Activate(UnlockPlacement, UnlockCharacter);
    }

    void ShowSelection()
    {
        if (entry is null) return;
        var selected = entry.id == YearbookManager.SelectedId;
        selectedMark.SetActive(selected);
        selectButton.Node.SetActive(entry.unlocked && !selected);
        selectButton.Interactable = entry.unlocked && !selected;
        showLook?.Invoke(entry.unlocked ? selected ? Look.Selected : Look.Unlocked : Reachable() ? Look.Locked : Look.StageLocked);
    }

    /// <summary>Whether the player has reached the stage from which this partner can be unlocked.</summary>
    bool Reachable() => PlayerData.Instance.Stage >= (character?.unlockAtStage ?? 0);

    /// <summary>The partner is paid for: shown unlocked, announced, and selected at once.</summary>
    void UnlockCharacter()
    {
        if (entry is null) return;
        showPicture?.Invoke(character?.profilePicture);
        EventBroadcaster.Broadcast(new YearbookEvents.EntryUnlocked(entry.id, character?.unlockCost ?? 0));
        EventBroadcaster.Broadcast(new YearbookEvents.TrySelect(entry.id));
    }

    void OnSelectionUpdated(YearbookEvents.SelectionUpdated e) => ShowSelection();

    void OnEntryUnlocked(YearbookEvents.EntryUnlocked e)
    {
        if (entry is null || e.unlockedId != entry.id) return;
        coinButton.Deactivate();
        rewardedButton.Deactivate();
        ShowUnlocked(entry);
        ShowSelection();
    }
}
