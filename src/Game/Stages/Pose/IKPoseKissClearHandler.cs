using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>Ends the pose-kiss stage: the heart goes, the close-up comes in, the arrow shrinks. It cannot be failed.</summary>
public sealed class IKPoseKissClearHandler : Component, ILevelClearHandler, ILevelFailedHandler
{
    bool _handling;

    public event Action? OnLevelClear;

    /// <summary>Never raised: nothing fails this stage.</summary>
    public event Action? OnLevelFailed
    {
        add { }
        remove { }
    }

    public IKPoseHeartGauge? heartGauge { get; set; }

    public Node? arrowTransform { get; set; }

    public VirtualCamera? clearCam { get; set; }

    public void CallLevelClear()
    {
        if (_handling) return;
        _handling = true;
        heartGauge?.TurnOff();
        OnLevelClear?.Invoke();
        if (clearCam is not null)
        {
            clearCam.Node.SetActive(true);
            clearCam.Enabled = true;
        }
        arrowTransform?.TweenScale(0, 0.5f).SetEase(Ease.InBack);
    }
}
