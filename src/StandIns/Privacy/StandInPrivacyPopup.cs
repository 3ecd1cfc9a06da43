using Nuzzleby.Engine;
using Sandrake;
using Sandrake.Privacy;

namespace Nuzzleby.StandIns.Privacy;

/// <summary>
/// Holds the privacy popup until the game draws it in its own UI: it keeps what is shown and answers through
/// the receiver when <see cref="Accept"/> is called. Headless runs may have it accept after a number of frames.
/// </summary>
public sealed class StandInPrivacyPopup(World world, int? acceptAfterFrames = null) : IPrivacyPopup
{
    IPrivacyPopupReceiver? receiver;

    /// <summary>The content of the popup on screen, or none.</summary>
    public PrivacyPopupContent? Showing { get; private set; }

    public bool PausesWhileShown { get; private set; }

    public event Action<PrivacyPopupContent>? Shown;

    public void Configure(bool pauseWhileShown) => PausesWhileShown = pauseWhileShown;

    public void Show(PrivacyPopupContent content, IPrivacyPopupReceiver receiver)
    {
        Showing = content;
        this.receiver = receiver;
        Shown?.Invoke(content);
        if (acceptAfterFrames is { } frames)
        {
            Log.Warning("The privacy popup was accepted by the stand-in without a user; use it only for scripted runs.");
            AcceptLater(frames);
        }
    }

    void AcceptLater(int frames)
    {
        if (frames <= 0) Accept();
        else world.MainThread.Enqueue(() => AcceptLater(frames - 1));
    }

    /// <summary>The user accepted: the popup closes and the receiver hears it on the main thread.</summary>
    public void Accept()
    {
        if (receiver is not { } target) return;
        receiver = null;
        Showing = null;
        world.MainThread.Enqueue(() => target.NativePopupClosed(""));
    }
}
