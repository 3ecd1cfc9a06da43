/*
 * Keeps its own button hidden from start until the selection group raises its confirmation, then
 * pops it in from zero scale over 0.35 s, listening to the group until destroyed.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>A companion of a selection group: its own button comes up once the choice is confirmed.</summary>
public sealed class SelectionUI : Component
{
    bool _isShowingSelectButton;

    public required SelectionGroup selectionGroup { get; init; }

    public required Node selectButton { get; init; }

    protected override void Start()
    {
        selectButton.SetActive(false);
        selectionGroup.OnSelectionConfirmed += Confirmed;
    }

    protected override void OnDestroy() => selectionGroup.OnSelectionConfirmed -= Confirmed;

    void Confirmed(SelectTarget target)
    {
        // A repeated confirmation would put the scale back to zero and replay the pop.
        if (_isShowingSelectButton) return;
        _isShowingSelectButton = true;
        selectButton.SetActive(true);
        selectButton.LocalScale = Vector3.Zero;
        selectButton.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }
}
