using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Playtest.Bench;
using Sandrake;
using Sandrake.CrossPromo;

namespace Nuzzleby.Advertising.Tests;

/// <summary>
/// What a frame of the first screens allocates on the game's thread while the cross-promotion square goes on
/// through its creatives: nothing, once every creative has arrived. Moving to the next creative counts an
/// impression, and neither that nor the pictures' frames may make garbage on the frame.
/// </summary>
public sealed class SteadyFrameTests
{
    [Fact]
    public void The_ready_screen_and_home_allocate_nothing_a_frame_while_the_square_shows_one_creative_after_another()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-steady-").FullName;
        using (var first = new GameRun(seed: 1, folder))
        {
            first.Boot(accept: true);
            Assert.True(first.Settles(() => first.Find(Texts.Get("tap_to_start")) is not null), "no ready screen");
            AssertSteady(first, "the ready screen");
        }
        using var later = new GameRun(seed: 1, folder);
        later.Boot(accept: false);
        Assert.True(later.Settles(() => later.Meta<HomeUI>()?.IsOpened == true), "a later start never opened home");
        AssertSteady(later, "home");
    }

    static void AssertSteady(GameRun run, string screen)
    {
        var square = run.Meta<CrossPromoEmbeddedAdSquare>()!;
        var service = Core.GetService<CrossPromoService>()!;
        var squares = (AdUnitControllerBase)service.GetAdUnitController(AdUnit.EmbeddedSquare);
        bool AllArrived() => squares.PlacementQueues.TryGetValue("default", out var queue) && queue.Ads.All(static a => a.IsReady);
        Assert.True(run.Settles(() => square.CurrentAd is not null && AllArrived() && service.AssetsDownloadManager.ActiveDownloads == 0, 6000),
            $"the square on {screen} never had all its creatives");
        run.World.RunFrames(120);

        // Phase: ten seconds of frames, long enough for the square to move on several times.
        var shown = square.CurrentAd!.CurrentlyDisplayedAdInfo.promotedAppId;
        var moves = 0;
        var frames = SteadyFrames.Measure(run.World, 600, between: () =>
        {
            var now = square.CurrentAd?.CurrentlyDisplayedAdInfo.promotedAppId;
            if (now == shown) return;
            shown = now;
            moves++;
        });
        Assert.True(moves >= 3, $"the square on {screen} moved on only {moves} times");
        Assert.True(frames.BytesPerFrame == 0, $"{screen}: {frames} allocated");
    }
}
