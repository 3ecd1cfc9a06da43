/*
 * Matches the visible object to the selected partner once at Start and again at each
 * SelectionUpdated.
 */
using Nuzzleby.Engine.Scenes;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Shows, of a list of objects, only the one at the selected partner's id.</summary>
public sealed class XraySkinSetter : Component
{
    public List<Node> skins = [];

    protected override void Start()
    {
        Show(YearbookManager.SelectedId);
        EventBroadcaster.Subscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);
    }

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<YearbookEvents.SelectionUpdated>(OnSelectionUpdated);

    void OnSelectionUpdated(YearbookEvents.SelectionUpdated e) => Show(YearbookManager.SelectedId);

    void Show(int selected)
    {
        // The list position is the partner's id; an id outside the list, such as 5 with three
        // objects, hides them all.
        for (var i = 0; i < skins.Count; i++) skins[i].SetActive(i == selected);
    }
}
