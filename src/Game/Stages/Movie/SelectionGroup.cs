using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>
/// A row of targets to pick from: a tap highlights one and brings up the select button, which confirms the last one
/// tapped.
/// </summary>
public sealed class SelectionGroup : Component
{
    bool _isSelectButtonHidden = true;
    bool activated;
    bool confirmed;

    public event Action<SelectTarget>? OnSelectionConfirmed;

    public SelectTarget? SelectedTarget { get; private set; }

    public required List<SelectTarget> selectTargets { get; init; }

    public Node? instruction { get; init; }

    /// <summary>Where the targets' tags and tap areas sit on the screen; hidden until the choice opens.</summary>
    public Node? targetsLayer { get; init; }

    public required Button selectButton { get; init; }

    protected override void Start()
    {
        _isSelectButtonHidden = true;
        selectButton.Node.SetActive(false);
        instruction?.SetActive(false);
        if (!activated) targetsLayer?.SetActive(false);
    }

    public void Activate()
    {
        if (activated) return;
        activated = true;
        if (targetsLayer is not null) PopIn(targetsLayer);
        foreach (var target in selectTargets) target.OnClicked += Clicked;
        selectButton.Clicked += Confirm;
    }

    protected override void OnDestroy()
    {
        foreach (var target in selectTargets) target.OnClicked -= Clicked;
        selectButton.Clicked -= Confirm;
    }

    void Clicked(SelectTarget target)
    {
        if (confirmed) return;
        if (_isSelectButtonHidden)
        {
            _isSelectButtonHidden = false;
            PopIn(selectButton.Node);
        }
        SelectedTarget = target;
        foreach (var each in selectTargets) each.SetSelected(each == target);
    }

    // One confirmation only: the button is on its way out, and a second tap would pick twice.
    void Confirm()
    {
        if (confirmed || SelectedTarget is null) return;
        confirmed = true;
        selectButton.Interactable = false;
        OnSelectionConfirmed?.Invoke(SelectedTarget);
        selectButton.Node.TweenScale(0, 0.35f).SetEase(Ease.InBack);
        targetsLayer?.TweenScale(0, 0.35f).SetEase(Ease.InBack).SetDelay(0.35f);
        HideInstruction();
    }

    public void ShowInstruction()
    {
        if (instruction is not null) PopIn(instruction);
    }

    public void HideInstruction() => instruction?.TweenScale(0, 0.35f).SetEase(Ease.InBack);

    static void PopIn(Node node)
    {
        node.SetActive(true);
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }
}
