/*
 * Start hides the sample skin, subscribes to three sources of change and dresses the character
 * once. A change of main character goes through Redress, which also moves the head, since this
 * character may turn from main to partner or back. The other two events only call Dress, filtered
 * by IsMain.
 */
using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// Keeps a scene character dressed as the main character or as the selected partner, whichever its type is,
/// following gender, yearbook and equipment changes.
/// </summary>
public sealed class CharacterSkinController : Component
{
    public CharacterType characterType;
    public Node? sampleSkin;
    public CharacterViewDatabase characterViewDatabase = null!;
    public SkinSetEquipHandler skinSetEquipHandler = null!;
    public Node? headTransform;

    protected override void Start()
    {
        sampleSkin?.SetActive(false);
        // Comes before the subscription, so the event raised by a first initialization does not
        // run Redress ahead of the call below.
        characterViewDatabase.EnsureInitialized();
        characterViewDatabase.OnSetMainCharacter += Redress;
        EventBroadcaster.Subscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
        EventBroadcaster.Subscribe<EquipmentUpdated>(OnEquipmentUpdated);
        Redress();
    }

    protected override void OnDestroy()
    {
        characterViewDatabase.OnSetMainCharacter -= Redress;
        EventBroadcaster.Unsubscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
        EventBroadcaster.Unsubscribe<EquipmentUpdated>(OnEquipmentUpdated);
    }

    bool IsMain => characterType == characterViewDatabase.MainCharacter;

    void Redress()
    {
        if (headTransform is not null)
        {
            // When the main character is Girl, a Girl's head goes under its own node and a Boy's
            // under sampleSkin, which Start switched off; without a sampleSkin the partner's head
            // stays where it is.
            var holder = IsMain ? Node : sampleSkin;
            if (holder is not null) headTransform.SetParent(holder);
        }
        Dress();
    }

    void Dress()
    {
        // When the database has no set for this type, Equip is skipped and nothing is changed.
        if (characterViewDatabase.GetSkinSet(characterType) is { } set) skinSetEquipHandler.Equip(set, delayedRebind: false);
    }

    void OnSelectionUpdated(YearbookEvents.SelectionUpdated e)
    {
        if (!IsMain) Dress();
    }

    void OnEquipmentUpdated(EquipmentUpdated e)
    {
        if (IsMain) Dress();
    }
}
