using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Sandrake.Utility;

namespace Sandrake.CrossPromo;

/// <summary>
/// The cross-promotion square: a short looping picture of a promoted game, played into a texture that the caller
/// shows in its own UI. When the picture ends it moves on to the next square ad of its placement.
/// </summary>
public sealed class EmbeddedSquare : IAd
{
    readonly CrossPromoService service;
    string assetUrl;
    readonly bool isVideo = true;
    DisplayedAdInfo currentlyDisplayedAdInfo;
    bool isDestroyed;
    PicturePlayer? videoPlayer;
    Node? host;
    Texture? targetTexture;
    Action<EmbeddedSquare>? hideElementDisplayingAd;
    Task? currentClickTask;
    readonly Action<PicturePlayer> onVideoEnded;

    public EmbeddedSquare(CrossPromoService service, string assetUrl, DisplayedAdInfo info)
    {
        // One delegate for the square's life: a new one at every ad shown would be garbage on the frame.
        onVideoEnded = OnVideoEnded;
        this.service = service;
        this.assetUrl = assetUrl;
        currentlyDisplayedAdInfo = info;
    }

    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    /// <summary>Counts each ad's impression when it is displayed; off, the caller counts with <see cref="Impress"/>.</summary>
    public bool AutoExecuteImpression { get; set; } = true;

    /// <summary>Moves on to the next ad when the picture ends.</summary>
    public bool AutoDisplayNextCreation { get; set; } = true;

    /// <summary>Loops the picture when not moving on.</summary>
    public bool LoopCreationInManualMode { get; set; } = true;

    public string AssetUrl => assetUrl;

    public bool IsVideo => isVideo;

    public DisplayedAdInfo CurrentlyDisplayedAdInfo => currentlyDisplayedAdInfo;

    public bool IsDestroyed => isDestroyed;

    /// <summary>The player on the host while the square is shown.</summary>
    public PicturePlayer? Player => videoPlayer;

    public void Show() =>
        Exceptions.Throw(new NotSupportedException("An embedded square is shown with Show(targetTexture, host, hideElementDisplayingAdHandler): give it a texture to play into and a host object."));

    /// <summary>
    /// Plays the square into <paramref name="targetTexture"/> with a player on <paramref name="host"/>;
    /// <paramref name="hideElementDisplayingAdHandler"/> is called when the square hides itself.
    /// </summary>
    public void Show(Texture targetTexture, Node host, Action<EmbeddedSquare> hideElementDisplayingAdHandler)
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(WebViewAd.DisposedMessage));
            ShowFailed?.Invoke();
            return;
        }
        if (hideElementDisplayingAdHandler is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(hideElementDisplayingAdHandler)));
            return;
        }
        if (host is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(host)));
            return;
        }
        if (targetTexture is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(targetTexture)));
            return;
        }
        this.targetTexture = targetTexture;
        this.host = host;
        hideElementDisplayingAd = hideElementDisplayingAdHandler;
        if (ThreadUtility.IsMainThread) Display();
        else ThreadUtility.ExecuteOnMainThread(Display);
    }

    void Display()
    {
        if (isDestroyed || host is null || host.IsDestroyed || targetTexture is null) return;
        videoPlayer ??= host.AddComponent<PicturePlayer>();
        videoPlayer.TargetTexture = targetTexture;
        videoPlayer.LoopPointReached -= onVideoEnded;
        videoPlayer.LoopPointReached += onVideoEnded;
        videoPlayer.IsLooping = !AutoDisplayNextCreation && LoopCreationInManualMode;
        videoPlayer.Url = assetUrl;
        if (!videoPlayer.IsPlaying)
        {
            // The file went missing or broke after its download was checked: show nothing rather than a blank.
            Log.WarningFormat("[CP] Could not play the square of promoted app id {0}.", currentlyDisplayedAdInfo.promotedAppId);
            ShowFailed?.Invoke();
            Hide();
            return;
        }
        Shown?.Invoke();
        Log.InfoFormat("[CP] Show embedded square with promoted app id {0}.", currentlyDisplayedAdInfo.promotedAppId);
        service.ExecuteImpression(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);
    }

    void OnVideoEnded(PicturePlayer player)
    {
        player.LoopPointReached -= onVideoEnded;
        if (AutoDisplayNextCreation) NextAd();
        else if (!LoopCreationInManualMode) Hide();
        else player.LoopPointReached += onVideoEnded;
    }

    void NextAd()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(WebViewAd.DisposedMessage));
            ShowFailed?.Invoke();
            return;
        }
        if (service.TryNextSquare(currentlyDisplayedAdInfo.placementIdentifier, out var nextUrl, out var nextInfo))
        {
            assetUrl = nextUrl;
            currentlyDisplayedAdInfo = nextInfo;
            Display();
        }
        else Hide();
    }

    /// <summary>Runs the click chain once at a time, and then does what the configuration says a click does.</summary>
    public void Click()
    {
        try
        {
            if (isDestroyed)
            {
                Exceptions.Throw(new InvalidOperationException(WebViewAd.DisposedMessage));
                return;
            }
            if (currentClickTask is not null) return;
            var task = currentClickTask = service.ExecuteClickAsync(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);
            _ = ClearWhenDone(task);
            Clicked?.Invoke();
            var configuration = service.Configuration?.embeddedSquareConfiguration;
            switch (configuration?.behaviourOnClick ?? EmbeddedSquareBehaviourOnClick.ShowNextVideo)
            {
                case EmbeddedSquareBehaviourOnClick.DoNothing:
                    break;
                case EmbeddedSquareBehaviourOnClick.Hide:
                    Hide();
                    break;
                case EmbeddedSquareBehaviourOnClick.ShowNextVideo:
                    NextAd();
                    break;
                default:
                    Exceptions.Throw(new ArgumentOutOfRangeException(nameof(configuration.behaviourOnClick), configuration!.behaviourOnClick, null));
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", exception);
        }
    }

    async Task ClearWhenDone(Task task)
    {
        try
        {
            await task;
        }
        finally
        {
            if (currentClickTask == task) currentClickTask = null;
        }
    }

    public void Impress()
    {
        if (isDestroyed || AutoExecuteImpression) return;
        service.ExecuteImpression(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);
    }

    public void Hide()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(WebViewAd.DisposedMessage));
            return;
        }
        isDestroyed = true;
        if (videoPlayer is not null)
        {
            videoPlayer.LoopPointReached -= onVideoEnded;
            videoPlayer.Stop();
            if (!videoPlayer.IsDestroyed) videoPlayer.Destroy();
            videoPlayer = null;
        }
        hideElementDisplayingAd?.Invoke(this);
        host = null;
        targetTexture = null;
        Hidden?.Invoke();
        Hidden = null;
        hideElementDisplayingAd = null;
    }

    public void Destroy() => Hide();

    /// <summary>Hides the square when no ad can follow it.</summary>
    public void OnNoAdAvailable() => Hide();
}
