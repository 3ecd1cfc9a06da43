/*
 * Passes a character's mood and kissing state to its face's animator as booleans. SetEmotion
 * stores the mood and raises its event on each call, even for an unchanged mood. TTFaceController
 * finds the mood and the kisser in Start and from then on only reacts to their events, so a mood
 * set earlier does not reach the face until the next SetEmotion.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>A character's mood, which its face shows.</summary>
public sealed class TTEmotionController : Component
{
    public enum Emotion
    {
        Normal = 0,
        Happy = 1,
        Awkward = 2,
    }

    public event Action<Emotion>? OnEmotionChanged;

    public Emotion _currentEmotion { get; private set; }

    public void SetEmotion(Emotion emotion)
    {
        _currentEmotion = emotion;
        OnEmotionChanged?.Invoke(emotion);
    }
}

/// <summary>The face's animation: kissing from the kisser above it, happy or awkward from the mood above it.</summary>
public sealed class TTFaceController : Component
{
    Kisser? kisser;

    public StageAnimator? _faceAnimator { get; set; }

    protected override void Start()
    {
        _faceAnimator ??= Node.GetComponent<StageAnimator>();
        kisser = Node.GetComponentInParent<Kisser>();
        if (kisser is not null) kisser.OnKissingStateChanged += Kissing;
        if (Node.GetComponentInParent<TTEmotionController>() is { } emotions) emotions.OnEmotionChanged += Mood;
    }

    protected override void OnDestroy()
    {
        if (kisser is not null) kisser.OnKissingStateChanged -= Kissing;
    }

    void Kissing(bool kissing) => _faceAnimator?.SetBool("kissing", kissing);

    void Mood(TTEmotionController.Emotion emotion)
    {
        // Both flags are written each time, so going from happy to awkward clears the first, and
        // Normal clears both.
        _faceAnimator?.SetBool("happy", emotion == TTEmotionController.Emotion.Happy);
        _faceAnimator?.SetBool("awkward", emotion == TTEmotionController.Emotion.Awkward);
    }
}
