/*
 * Moves a node from its rest pose towards a kiss pose in two blends each frame. The drag
 * direction, clamped to 0..1, mixes the two ends of the part's key; the weight, bent by a curve if
 * asked, then leads from rest to that mix. Rest is the identity rotation and the local position
 * read in Awake.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Poses its node from a part's key poses: the drag direction picks between them, the kiss weight blends them in.</summary>
public sealed class KissKeyApplier : Component, IUpdatable
{
    Vector3 _originalPosition;

    public KissController? _kissController { get; set; }

    public KissKeys? _kissKeys { get; set; }

    public string _part { get; set; } = "";

    public bool _useCurvedWeight { get; set; }

    public Curve _curvedWeight { get; set; } = Curve.Linear;

    protected override void Awake() => _originalPosition = Node.LocalPosition;

    public void OverrideKissKeys(KissKeys keys) => _kissKeys = keys;

    public void Update()
    {
        if (_kissController is null || _kissKeys is null) return;
        var key = _kissKeys.GetKey(_part);
        var time = Math.Clamp(_kissController.kissTime, 0, 1);
        var r = Quaternion.Lerp(key.localRotation0, key.localRotation1, time);
        var w = _useCurvedWeight ? _curvedWeight.Evaluate(_kissController.weight) : _kissController.weight;
        Node.LocalRotation = Quaternion.Lerp(Quaternion.Identity, r, Math.Clamp(w, 0, 1));
        var p = key.localPosition0 + (key.localPosition1 - key.localPosition0) * time;
        // Starts from the stored position, so frames do not add up: rest 0, p 3 and weight 0.5
        // give 1.5 each time.
        Node.LocalPosition = _originalPosition + (p - _originalPosition) * Math.Clamp(w, 0, 1);
    }
}
