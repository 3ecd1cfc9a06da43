/*
 * Shows an input guide once the player has not touched the screen for a while, and hides it at the
 * next touch. Update runs a countdown while the guide is hidden and watches for a touch while it
 * is up; _isShowingGuide, set by ShowGuide and HideGuide, picks between the two. Two broadcasts
 * feed in from outside: StartPlaying sets the guide's text and height for the level type, and
 * RequestInput shows the guide without waiting.
 */
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Input;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A level type whose input guide sits at another height, as a fraction of the screen's height.</summary>
public sealed record GuideMessagePositionOverride(LevelType levelType, float overridePosNormalizedY);

/// <summary>The playing screen: an input guide that shows after the player has left the screen alone for a while.</summary>
public sealed class StagePlayingUI : UIScreen, IUpdatable
{
    public const float GuideNotShowingDuration = 7.0f;

    bool _isShowingGuide;
    float _notShowingTimer;
    /// <summary>
    /// Read once in Awake, so a level type without an override gets the starting height back after
    /// one that moved the guide.
    /// </summary>
    float _defaultGuideTextPositionY;
    Tween? _scalingTween;

    public required UIRect playingGuide { get; init; }

    public required Label guideText { get; init; }

    public IReadOnlyList<GuideMessagePositionOverride> positionOverrides { get; init; } = [];

    public bool IsShowingGuide => _isShowingGuide;

    protected override void Awake()
    {
        _defaultGuideTextPositionY = playingGuide.AnchoredPosition.Y;
        EventBroadcaster.Subscribe<StartPlaying>(OnStartPlaying);
        EventBroadcaster.Subscribe<RequestInput>(OnRequestInput);
    }

    protected override void OnDestroy()
    {
        EventBroadcaster.Unsubscribe<StartPlaying>(OnStartPlaying);
        EventBroadcaster.Unsubscribe<RequestInput>(OnRequestInput);
    }

    void OnStartPlaying(StartPlaying e)
    {
        var y = _defaultGuideTextPositionY;
        foreach (var entry in positionOverrides)
        {
            // Matched by reference, and the first match wins. An entry of 0.25 on a rectangle 1600
            // high gives a Y of 400.
            if (!ReferenceEquals(entry.levelType, e.levelType)) continue;
            var screen = Node.GetComponent<UIRect>()?.Size.Y ?? Canvas.Height;
            y = screen * entry.overridePosNormalizedY;
            break;
        }
        playingGuide.AnchoredPosition = playingGuide.AnchoredPosition with { Y = y };
        guideText.Text = Texts.Get(e.levelType?.localizedGuideMessage ?? "");
    }

    void OnRequestInput(RequestInput e) => ShowGuide();

    protected override void OpenImpl(UIProperties? properties)
    {
        _notShowingTimer = GuideNotShowingDuration;
        _isShowingGuide = false;
        // A tween left running would overwrite the zero scale set next.
        _scalingTween?.Kill();
        playingGuide.Node.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void Update()
    {
        if (_isShowingGuide)
        {
            if (!InputMediator.StartInput() && !InputMediator.Holding()) return;
            HideGuide();
            _notShowingTimer = GuideNotShowingDuration;
            return;
        }
        if (InputMediator.StartInput() || InputMediator.Released())
        {
            _notShowingTimer = GuideNotShowingDuration;
            return;
        }
        _notShowingTimer -= World.Time.DeltaTime;
        if (_notShowingTimer >= 0) return;
        // A finger still held when the countdown runs out starts it over at 7 seconds, so the
        // guide does not pop up in the middle of a hold.
        if (InputMediator.Holding()) _notShowingTimer = GuideNotShowingDuration;
        else ShowGuide();
    }

    void ShowGuide()
    {
        _isShowingGuide = true;
        // Stops a hide still under way, whose last step would switch the node off under the new
        // guide.
        _scalingTween?.Kill();
        playingGuide.Node.SetActive(true);
        _scalingTween = playingGuide.Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }

    void HideGuide()
    {
        _isShowingGuide = false;
        _scalingTween?.Kill();
        _scalingTween = playingGuide.Node.TweenScale(0, 0.35f).SetEase(Ease.InBack).Then(() => playingGuide.Node.SetActive(false));
    }
}
