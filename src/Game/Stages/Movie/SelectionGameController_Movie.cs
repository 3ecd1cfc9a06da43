using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Chat;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>
/// The movie stage: a chat with the partner, then the camera turns to the posters, the player picks one and confirms
/// it, and the partner reacts, happily to the romance and awkwardly to anything else. Each step waits for the end of
/// the camera blend its switch started. The stage cannot be failed.
/// </summary>
public sealed class SelectionGameController_Movie : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler, IUpdatable
{
    /// <summary>Seconds from the confirmation to the turn back to the partner, and from the reaction's start to the bubble leaving.</summary>
    public const float TurnBackDelay = 0.5f, ReactionShown = 1.5f;

    bool watching;
    bool wasBlending;

    public event Action? OnLevelClear;

#pragma warning disable CS0067 // The stage cannot be failed; the event is there for the per-stage machine.
    public event Action? OnLevelFailed;
#pragma warning restore CS0067

    /// <summary>The partner's reaction: true for the romance, false for any other movie.</summary>
    public event Action<bool>? OnReaction;

    public required VirtualCamera introCamera { get; init; }

    public required VirtualCamera girlCamera { get; init; }

    public required VirtualCamera posterCamera { get; init; }

    public required CameraBrain cameraBrain { get; init; }

    public required ConversationPlayer conversationPlayer { get; init; }

    public required ConversationBubble conversationBubble { get; init; }

    public required SelectionGroup selectionGroup { get; init; }

    public required SelectTarget romanceMovie { get; init; }

    /// <summary>The partner's mood, which her face shows.</summary>
    public TTEmotionController? emotionController { get; init; }

    /// <summary>String-table keys of the partner's line after the romance, and after any other movie.</summary>
    public string romantic { get; init; } = "";

    public string inAWay { get; init; } = "";

    public Action? BlendingDoneCallback { get; private set; }

    /// <summary>The target confirmed, once there is one.</summary>
    public SelectTarget? Picked { get; private set; }

    public void RegisterOnBlendingDone(Action callback) => BlendingDoneCallback = callback;

    public void OnBlendingDone()
    {
        var callback = BlendingDoneCallback;
        BlendingDoneCallback = null;
        callback?.Invoke();
    }

    public void Update()
    {
        var blending = cameraBrain.IsBlending;
        if (watching && blending == wasBlending) return;
        watching = true;
        wasBlending = blending;
        if (!blending) OnBlendingDone();
    }

    public void PlayIntro()
    {
        girlCamera.Enabled = false;
        posterCamera.Enabled = false;
        introCamera.Enabled = true;
    }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        introCamera.Enabled = false;
        girlCamera.Enabled = true;
        RegisterOnBlendingDone(() =>
        {
            conversationPlayer.OnChattingDone += PlaySelection;
            conversationPlayer.StartConversation();
        });
    }

    void PlaySelection(ChattingPlayController.Result result)
    {
        conversationPlayer.OnChattingDone -= PlaySelection;
        PlaySelection();
    }

    public void PlaySelection()
    {
        posterCamera.Enabled = true;
        girlCamera.Enabled = false;
        conversationBubble.Disappear();
        RegisterOnBlendingDone(selectionGroup.ShowInstruction);
        selectionGroup.Activate();
        selectionGroup.OnSelectionConfirmed += OnSelectionConfirmed;
    }

    public void OnSelectionConfirmed(SelectTarget target)
    {
        selectionGroup.OnSelectionConfirmed -= OnSelectionConfirmed;
        Picked = target;
        World.Tweens.Delay(Node, TurnBackDelay, () =>
        {
            posterCamera.Enabled = false;
            girlCamera.Enabled = true;
            RegisterOnBlendingDone(() => React(target == romanceMovie));
        });
    }

    void React(bool romance)
    {
        emotionController?.SetEmotion(romance ? TTEmotionController.Emotion.Happy : TTEmotionController.Emotion.Awkward);
        OnReaction?.Invoke(romance);
        conversationBubble.Play(Texts.Get(romance ? romantic : inAWay), () => OnLevelClear?.Invoke());
        World.Tweens.Delay(Node, ReactionShown, conversationBubble.Disappear);
    }
}
