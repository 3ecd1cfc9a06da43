/*
 * Takes an interstitial from load to close. A filled load sets interstitialReady, a show spends it
 * and puts up the overlay, and the OfferClose routine counts down before adding the only button
 * that closes it. Nothing here loads the next ad, so each show needs its own LoadInterstitial
 * call.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.StandIns.Ads;

public sealed partial class StandInMediationNetwork
{
    public void LoadInterstitial()
    {
        if (!initialized || interstitialLoading || interstitialReady) return;
        interstitialLoading = true;
        History.Add("interstitial load");
        After(Tuning.loadSeconds, () =>
        {
            interstitialLoading = false;
            if (Fills(Tuning.interstitialFillRate))
            {
                interstitialReady = true;
                History.Add("interstitial ready");
                listener?.InterstitialReady();
            }
            else
            {
                History.Add("interstitial no fill");
                listener?.InterstitialLoadFailed("no fill");
            }
        });
    }

    public bool IsInterstitialReady() => interstitialReady;

    public bool IsInterstitialPlacementCapped(string placement) => false;

    public void ShowInterstitial(string placement)
    {
        if (!interstitialReady || Fullscreen is not null)
        {
            // Going through After delivers the failure once this method has returned, not in the
            // middle of the caller's own show code.
            After(0, () => listener?.InterstitialShowFailed("not ready"));
            return;
        }
        // Spent at the start of the show, so the next ad can load while this one is still open.
        interstitialReady = false;
        History.Add("interstitial show " + placement);
        var canvas = AdOverlay.Canvas(world, "Interstitial Ad", AdOverlay.FullscreenSortOrder);
        fullscreen = canvas;
        var backdrop = AdOverlay.Panel(canvas, "Backdrop", AdOverlay.Backdrop, rect => Full(rect));
        backdrop.Node.AddComponent<Button>().Clicked += () =>
        {
            History.Add("interstitial click");
            listener?.InterstitialClicked();
        };
        Poster(canvas);
        var countdown = AdOverlay.Text(canvas, "Countdown", "", AdOverlay.Style(world, 52, Colour.White), rect =>
        {
            rect.Anchor = new Vector2(0.5f, 0);
            rect.AnchoredPosition = new Vector2(0, 300);
            rect.SizeDelta = new Vector2(700, 120);
        });
        listener?.InterstitialOpened();
        listener?.InterstitialShowSucceeded();
        ReportImpression("interstitial", Tuning.interstitialRevenue);
        world.Routines.Start(OfferClose(countdown), canvas);
    }

    System.Collections.Generic.IEnumerator<object?> OfferClose(Label countdown)
    {
        // Rounds up to whole seconds: 2.5 shows 3, 2 and 1 with three waits, while zero or less
        // brings the button at once.
        for (var left = (int)MathF.Ceiling(Tuning.interstitialCloseAfterSeconds); left > 0; left--)
        {
            countdown.Text = $"Close in {left}";
            yield return Wait.Realtime(1);
        }
        countdown.Text = "";
        var close = AdOverlay.Button(countdown.Node.Parent!, "Close", "Close", world, new Vector2(0, 300), ButtonSize);
        close.Clicked += () =>
        {
            History.Add("interstitial close");
            // The overlay goes first, so a listener that shows another ad from InterstitialClosed
            // finds Fullscreen null.
            CloseFullscreen();
            listener?.InterstitialClosed();
        };
    }
}
