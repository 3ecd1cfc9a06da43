using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>
/// The chat stage's intro: nothing to wait for; the start tap sets the character texting and moves the camera in
/// along its track to the phone, and the start of play opens the dialogue.
/// </summary>
public sealed class ChattingIntroHandler : Component, ILevelIntroHandler
{
    /// <summary>The clip the character plays when the tap starts the chat.</summary>
    public const string TextTrigger = "text";

    public string _instruction { get; init; } = "";

    public string Instruction => _instruction;

    public required ChattingPlayController _chattingPlayController { get; init; }

    /// <summary>The camera on its dolly track, looking at the character.</summary>
    public VirtualCamera? _characterCamera { get; init; }

    public VirtualCamera? _phoneCamera { get; init; }

    public Animator? _characterAnimator { get; init; }

    /// <summary>The phone's screen on the canvas, shown once the view reaches the phone.</summary>
    public Node? _phoneScreen { get; init; }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart()
    {
        _characterAnimator?.CrossFade(TextTrigger, 0.25f);
        if (_characterCamera?.GetComponent<CameraTrack>() is { } track)
            World.Tweens.Float(Node, track.PathPosition, 1, 1, p => track.PathPosition = p).SetEase(Ease.InQuad).Then(ToPhone);
        else ToPhone();
    }

    void ToPhone()
    {
        if (_phoneCamera is not null) _phoneCamera.Enabled = true;
        if (_phoneScreen is not { } screen) return;
        screen.SetActive(true);
        screen.LocalScale = new Vector3(0.6f);
        screen.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }

    public void StartPlaying() => _chattingPlayController.StartDialogue();
}
