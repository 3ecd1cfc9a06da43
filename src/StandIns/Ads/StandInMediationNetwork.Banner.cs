/*
 * Runs the banner's life: a load waits the tuned delay, then either reports no fill or builds a
 * new strip and keeps its node in the banner field. Display and hide only toggle that node, so
 * they do nothing until a load has filled, or after a destroy.
 */
using System.Numerics;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.StandIns.Ads;

public sealed partial class StandInMediationNetwork
{
    public void LoadBanner()
    {
        // A refused call gives the listener no callback. A banner already on screen does not stop
        // a new load.
        if (!initialized || bannerLoading) return;
        bannerLoading = true;
        History.Add("banner load");
        After(Tuning.loadSeconds, () =>
        {
            bannerLoading = false;
            if (!Fills(Tuning.bannerFillRate))
            {
                History.Add("banner no fill");
                listener?.BannerLoadFailed("no fill");
                return;
            }
            MakeBanner();
            History.Add("banner loaded");
            ReportImpression("banner", Tuning.bannerRevenue);
            listener?.BannerLoaded();
        });
    }

    void MakeBanner()
    {
        // Without this, a reload would leave the old canvas alive with no field pointing to it.
        banner?.Destroy();
        var canvas = AdOverlay.Canvas(world, "Banner Ad", AdOverlay.BannerSortOrder);
        banner = canvas;
        var strip = AdOverlay.Panel(canvas, "Strip", AdOverlay.Strip, rect =>
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            rect.SizeDelta = new Vector2(0, AdOverlay.BannerHeight);
        });
        strip.Node.AddComponent<Button>().Clicked += () =>
        {
            History.Add("banner click");
            listener?.BannerClicked();
        };
        AdOverlay.Text(strip.Node, "Label", "Ad", AdOverlay.Style(world, 40, AdOverlay.StripText), rect => rect.Stretch());
    }

    public void DisplayBanner()
    {
        if (Banner is not { } shown) return;
        // Counts an impression only when a hidden banner returns, so repeated calls on an active
        // one add none.
        if (!shown.ActiveSelf) ReportImpression("banner", Tuning.bannerRevenue);
        shown.SetActive(true);
    }

    public void HideBanner() => Banner?.SetActive(false);

    public void DestroyBanner()
    {
        banner?.Destroy();
        banner = null;
    }
}
