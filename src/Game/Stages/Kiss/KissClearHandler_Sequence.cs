using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>
/// A stage of two couples, one after the other: after the first couple's heart the popup offers the second couple
/// for an advertisement; either way the stage is won.
/// </summary>
public sealed class KissClearHandler_Sequence : Component, ILevelClearHandler
{
    /// <summary>One couple with its own kiss set and cameras.</summary>
    public sealed record KisserGroup(
        Node root,
        KissController kissController,
        KissGaugeController kissGaugeController,
        KissEffectController? kissEffectController,
        VirtualCamera? idleCamera,
        VirtualCamera? clearCamera,
        List<Kisser> kissers);

    bool _firstSequenceClear;
    bool _secondSequenceClear;
    bool listeningToPopup;

    public event Action? OnLevelClear;

    public SequentialKissPopup? sequentialKissPopup { get; set; }

    public KissGaugeUI? kissGaugeUi { get; set; }

    public ParticleSystem? heartExplosion { get; set; }

    public KissSwitch? kissSwitch { get; set; }

    public KisserGroup? firstSequenceGroup { get; set; }

    public KisserGroup? secondSequenceGroup { get; set; }

    /// <summary>
    /// The first couple's watchers, sent off when its heart fills: the weight lock keeps that couple kissing through
    /// the finale and the popup, where a watcher turning round would otherwise fail a stage already won.
    /// </summary>
    public WatcherManager? watcherManager { get; set; }

    protected override void Start()
    {
        if (firstSequenceGroup is not null) firstSequenceGroup.kissGaugeController.OnGaugeMax += FirstGaugeMax;
    }

    protected override void OnDestroy()
    {
        if (firstSequenceGroup is not null) firstSequenceGroup.kissGaugeController.OnGaugeMax -= FirstGaugeMax;
        if (secondSequenceGroup is not null) secondSequenceGroup.kissGaugeController.OnGaugeMax -= SecondGaugeMax;
        if (listeningToPopup && sequentialKissPopup is not null) sequentialKissPopup.OnComplete -= PopupComplete;
    }

    void FirstGaugeMax()
    {
        if (_firstSequenceClear || firstSequenceGroup is null) return;
        _firstSequenceClear = true;
        watcherManager?.Defeat();
        HeartFinale.Play(this, firstSequenceGroup.kissController, kissGaugeUi?.Node, heartExplosion, () =>
        {
            if (sequentialKissPopup is null)
            {
                Ending(firstSequenceGroup);
                return;
            }
            sequentialKissPopup.OnComplete += PopupComplete;
            listeningToPopup = true;
            sequentialKissPopup.Open();
        });
    }

    void PopupComplete(bool moveToNextSequence)
    {
        if (sequentialKissPopup is not null) sequentialKissPopup.OnComplete -= PopupComplete;
        listeningToPopup = false;
        if (!moveToNextSequence || secondSequenceGroup is null || firstSequenceGroup is null)
        {
            if (firstSequenceGroup is not null) Ending(firstSequenceGroup);
            return;
        }
        var second = secondSequenceGroup;
        firstSequenceGroup.root.SetActive(false);
        second.root.SetActive(true);
        kissGaugeUi?.LinkKissComponents(second.kissController, second.kissGaugeController);
        kissSwitch?.LinkKissComponents(second.kissController, second.kissGaugeController, second.kissEffectController);
        second.kissGaugeController.OnGaugeMax += SecondGaugeMax;
    }

    void SecondGaugeMax()
    {
        if (_secondSequenceClear || secondSequenceGroup is null) return;
        _secondSequenceClear = true;
        Ending(secondSequenceGroup);
    }

    void Ending(KisserGroup group) =>
        HeartFinale.Play(this, group.kissController, kissGaugeUi?.Node, heartExplosion, () =>
        {
            kissSwitch?.TurnOff(true);
            if (group.clearCamera is not null) group.clearCamera.Enabled = true;
            foreach (var kisser in group.kissers) kisser.Success();
            World.Tweens.Delay(Node, 1.2f, () => OnLevelClear?.Invoke());
        });
}
