using System.Text.Json;
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// The saved yearbook of partners: their levels and unlocks, the selected partner whose skins and pictures the stages
/// show, and the notices when a partner can be unlocked. Saved at every change.
/// </summary>
public sealed partial class YearbookManager : Component, IYearbook
{
    public const string NOTI_PATH_YEARBOOK = "home/yearbook";
    public const string KEY = "yearbook_data";

    readonly List<Action<StageUp>> stageUpHandlers = [];
    bool initialized;

    public static int SelectedId { get; set; }

    /// <summary>The string-table key of the toast shown when a partner can be unlocked.</summary>
    public string unlockMessage { get; init; } = "new_in_yearbook";

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public IYearbookNotices? notificationSystem { get; set; }

    /// <summary>Published when the unlock toast is tapped, so the home screen opens the yearbook.</summary>
    public Token? yearbookToken { get; init; }

    public SaveDataV1 saveData { get; private set; } = new();

    int IYearbook.SelectedId => SelectedId;

    public IReadOnlyList<YearbookEntryData> Entries => saveData.entries;

    /// <summary>The saved root: the selected partner and every entry, in yearbook order.</summary>
    public sealed class SaveDataV1
    {
        public int selected { get; set; }

        public List<YearbookEntryData> entries { get; set; } = [];
    }

    public static string EntryPath(int id) => $"{NOTI_PATH_YEARBOOK}/entries/{id}";

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        characterViewDatabase.EnsureInitialized();
        if (!World.Preferences.HasKey(KEY) || !Load()) CreateSave();
        EventBroadcaster.Subscribe<YearbookEvents.TrySelect>(Select);
        EventBroadcaster.Subscribe<YearbookEvents.EntryUnlocked>(UnlockEntry);
        var stage = PlayerData.Instance.Stage;
        foreach (var character in characterViewDatabase.Yearbook.GetEveryCharacters())
            if (character.unlockAtStage > stage) ArmUnlockNotice(character);
    }

    void CreateSave()
    {
        saveData = new SaveDataV1();
        foreach (var character in characterViewDatabase.Yearbook.GetEveryCharacters())
            saveData.entries.Add(new YearbookEntryData { id = character.id, level = 1, exp = 0, unlocked = character.id == 0 });
        SelectedId = 0;
        Save();
    }

    void ArmUnlockNotice(YearbookCharacter character)
    {
        void OnStageUp(StageUp e)
        {
            if (e.currentStage != character.unlockAtStage) return;
            EventBroadcaster.Unsubscribe<StageUp>(OnStageUp);
            stageUpHandlers.Remove(OnStageUp);
            notificationSystem?.UpdateNotification(EntryPath(character.id), true);
            notificationSystem?.Push(Ui.Texts.Get(unlockMessage), character.profilePicture, UIEvent.EventType.OPEN_HOME, yearbookToken);
        }
        stageUpHandlers.Add(OnStageUp);
        EventBroadcaster.Subscribe<StageUp>(OnStageUp);
    }

    public YearbookEntryData? GetSelectedEntry() => saveData.entries.Find(e => e.id == SelectedId);

    public YearbookProgress SelectedProgress() => GetSelectedEntry()?.Progress ?? default;

    public (int Unlocked, int Total) GetUnlockedCount() => (saveData.entries.Count(e => e.unlocked), saveData.entries.Count);

    /// <summary>Adds experience to the selected partner; a full 100 raises the level by one and drops the excess.</summary>
    public void GainExp(int expGain)
    {
        if (GetSelectedEntry() is not { } entry) return;
        entry.exp += expGain;
        if (entry.exp >= YearbookEntryData.EXP_MAX)
        {
            entry.level += 1;
            entry.exp = 0;
        }
        Save();
    }

    void Select(YearbookEvents.TrySelect e)
    {
        SelectedId = e.newSelectionId;
        EventBroadcaster.Broadcast(new YearbookEvents.SelectionUpdated(e.newSelectionId));
        Save();
    }

    void UnlockEntry(YearbookEvents.EntryUnlocked e)
    {
        foreach (var entry in saveData.entries)
        {
            if (entry.id != e.unlockedId) continue;
            entry.unlocked = true;
            notificationSystem?.UpdateNotification(EntryPath(entry.id), false);
            Save();
        }
    }

    public void Save()
    {
        saveData.selected = SelectedId;
        World.Preferences.SetString(KEY, JsonSerializer.Serialize(saveData));
    }

    /// <summary>Reads the save back; an unreadable text is kept aside and the yearbook starts afresh.</summary>
    public bool Load()
    {
        var text = World.Preferences.GetString(KEY);
        try
        {
            saveData = JsonSerializer.Deserialize<SaveDataV1>(text) ?? throw new JsonException("empty");
            saveData.entries ??= [];
            SelectedId = saveData.selected;
            return true;
        }
        catch (JsonException exception)
        {
            World.Preferences.SetString(KEY + "_unreadable", text);
            World.Log.Error($"The saved yearbook is unreadable ({exception.Message}); kept as {KEY}_unreadable, starting afresh.");
            return false;
        }
    }

    protected override void OnDestroy()
    {
        if (!initialized) return;
        EventBroadcaster.Unsubscribe<YearbookEvents.TrySelect>(Select);
        EventBroadcaster.Unsubscribe<YearbookEvents.EntryUnlocked>(UnlockEntry);
        foreach (var handler in stageUpHandlers) EventBroadcaster.Unsubscribe<StageUp>(handler);
        stageUpHandlers.Clear();
    }
}
