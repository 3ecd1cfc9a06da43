/*
 * Start equips the skin set of the selected id, then each SelectionUpdated event equips the new
 * one until OnDestroy unsubscribes. When the database returns null for an id, Equip is skipped and
 * the outfit stays.
 */
using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Dresses a character as the selected partner, and again whenever the selection changes.</summary>
public sealed class YearbookSkinSetController : Component
{
    public Node? sampleSkin;
    public YearbookCharacterDatabase yearbookCharacterDatabase = null!;
    public SkinSetEquipHandler skinSetEquipHandler = null!;

    protected override void Start()
    {
        sampleSkin?.SetActive(false);
        if (yearbookCharacterDatabase.GetSkinSet(YearbookManager.SelectedId) is { } set) skinSetEquipHandler.Equip(set, delayedRebind: false);
        EventBroadcaster.Subscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
    }

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);

    void OnSelectionUpdated(YearbookEvents.SelectionUpdated e)
    {
        // The id comes from the event, so the result doesn't depend on whether SelectedId has
        // already changed.
        if (yearbookCharacterDatabase.GetSkinSet(e.newSelectionId) is { } set) skinSetEquipHandler.Equip(set, delayedRebind: true);
    }
}
