using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Sandrake.CrossPromo;

namespace Nuzzleby.Game.Advertising;

/// <summary>The look of the square panel, told whether it opened beside the home screen.</summary>
public interface ISquareAdAnimator
{
    void SetInHome(bool inHome);
}

/// <summary>
/// The panel "cross_ad": plays the publisher's cross-promotion square into a texture beside the home and ready
/// screens, waits for an ad while none is ready, clicks the ad when tapped, and closes itself in review mode.
/// </summary>
public sealed class CrossPromoEmbeddedAdSquare : UIPanel, IPointerClickHandler
{
    public const int RENDER_TEXTURE_RESOLUTION = 512;

    // Seconds of game time between asks for an ad while none is ready, and how long a tapped square stays hidden.
    static readonly IWait WaitInterval = Wait.Seconds(3);
    const float HiddenAfterClick = 2;

    EmbeddedSquare? _currentAd;
    Texture? _renderTexture;
    RoutineHandle? _waitForAd;
    RoutineHandle? _reshow;
    bool _subscribed;

    /// <summary>The object that frames the square; shown only while an ad plays in it.</summary>
    public required Node squareObject { get; init; }

    /// <summary>The image that displays the texture the ad plays into.</summary>
    public required Image rawImage { get; init; }

    public ISquareAdAnimator? animator { get; init; }

    /// <summary>The ad shown now, or none.</summary>
    public EmbeddedSquare? CurrentAd => _currentAd;

    public override void Initialize()
    {
        Node.SetActive(false);
        if (GameContext.IsReviewMode) return;
        MakeTexture();
        GameContext.OnReviewModeSet += OnNoAds;
        _subscribed = true;
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        animator?.SetInHome(properties?.Get("is_home") is true);
        Show();
    }

    protected override void CloseImpl()
    {
        _currentAd?.Hide();
        _currentAd = null;
        _waitForAd?.Stop();
        _waitForAd = null;
        Node.SetActive(false);
    }

    void Show()
    {
        if (GameContext.IsReviewMode)
        {
            Node.SetActive(false);
            return;
        }
        MakeTexture();
        Node.SetActive(true);
        if (NextAd() is { } ad)
        {
            Display(ad);
            return;
        }
        squareObject.SetActive(false);
        _waitForAd?.Stop();
        _waitForAd = StartRoutine(WaitForAd());
    }

    IEnumerator<object?> WaitForAd()
    {
        while (true)
        {
            yield return WaitInterval;
            if (NextAd() is not { } ad) continue;
            _waitForAd = null;
            Display(ad);
            yield break;
        }
    }

    static EmbeddedSquare? NextAd() => Core.GetService<CrossPromoService>() is { IsInitialized: true } service ? service.GetAd<EmbeddedSquare>() : null;

    void Display(EmbeddedSquare ad)
    {
        _currentAd = ad;
        squareObject.SetActive(true);
        ad.Show(_renderTexture!, Node, OnAdHidden);
    }

    void OnAdHidden(EmbeddedSquare ad)
    {
        if (_currentAd != ad) return;
        _currentAd = null;
        Node.SetActive(false);
    }

    void MakeTexture()
    {
        if (_renderTexture is not null) return;
        _renderTexture = new Texture("cross promotion square", RENDER_TEXTURE_RESOLUTION, RENDER_TEXTURE_RESOLUTION,
            new byte[RENDER_TEXTURE_RESOLUTION * RENDER_TEXTURE_RESOLUTION * 4]);
        rawImage.Sprite = new Sprite("cross promotion square", _renderTexture);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        _currentAd?.Click();
        squareObject.SetActive(false);
        _reshow?.Stop();
        _reshow = StartRoutine(ShowSquareAgain());
    }

    IEnumerator<object?> ShowSquareAgain()
    {
        yield return Wait.Seconds(HiddenAfterClick);
        _reshow = null;
        squareObject.SetActive(true);
    }

    void OnNoAds(bool reviewMode)
    {
        if (reviewMode) CloseImpl();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) GameContext.OnReviewModeSet -= OnNoAds;
        _subscribed = false;
        _renderTexture = null;
        rawImage.Sprite = null;
    }
}
