using System.Numerics;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>The question mark and the exclamation mark that pop up over a watcher.</summary>
public sealed class WarningNotification : Component
{
    public Node? qMark { get; set; }

    public Node? exclamationMark { get; set; }

    protected override void Awake()
    {
        if (qMark is not null) qMark.LocalScale = Vector3.Zero;
        if (exclamationMark is not null) exclamationMark.LocalScale = Vector3.Zero;
    }

    /// <summary>Shows the question mark, mirrored, for a second.</summary>
    public void PlayQMark() => Pop(qMark, new Vector3(-1, 1, 1));

    public void PlayExclamationMark() => Pop(exclamationMark, Vector3.One);

    void Pop(Node? mark, Vector3 scale)
    {
        if (mark is null) return;
        World.Tweens.Kill(mark);
        World.Tweens.Sequence(mark)
            .Append(mark.TweenScale(scale, 0.35f).SetEase(Ease.OutBack))
            .AppendInterval(1)
            .Append(mark.TweenScale(Vector3.Zero, 0.35f).SetEase(Ease.InBack));
    }
}

/// <summary>A warning sound that loops while a watcher focuses on the couple.</summary>
public sealed class WarningSignalPlayer : Component
{
    public AbstractFocusingBehaviour? focusingBehaviour { get; set; }

    public AudioSource? _audioSource { get; set; }

    protected override void Start()
    {
        _audioSource ??= Node.GetComponent<AudioSource>();
        if (focusingBehaviour is null) return;
        focusingBehaviour.OnStartFocusing += StartFocusing;
        focusingBehaviour.OnStopFocusing += StopFocusing;
    }

    protected override void OnDestroy()
    {
        if (focusingBehaviour is null) return;
        focusingBehaviour.OnStartFocusing -= StartFocusing;
        focusingBehaviour.OnStopFocusing -= StopFocusing;
    }

    void StartFocusing()
    {
        if (_audioSource is null) return;
        _audioSource.Loop = true;
        _audioSource.Play();
    }

    // A playing sound keeps the looping it started with, so the warning stops here rather than at the end of its pass.
    void StopFocusing()
    {
        if (_audioSource is null) return;
        _audioSource.Loop = false;
        _audioSource.Stop();
    }
}
