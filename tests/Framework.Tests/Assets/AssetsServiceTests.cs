/*
 * Checks how the assets service copes with trouble: cache files it cannot read, a repeated or
 * cancelled download, and failures beside a running download. AssetsWorld starts the service
 * against a local server, and the tests control timing by holding the server's answer on an event
 * while frames run. Callbacks add to a list, whose length tells the test when to go on.
 */
using Sandrake.Assets;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class AssetsServiceTests
{
    static readonly byte[] Body = Enumerable.Range(0, 4000).Select(static i => (byte)i).ToArray();

    const string Hero = """{"serverConfig":{"url":"$server"},"resources":[{"identifier":"hero","defaultVariant":{"serverRelativePath":"hero.png"}}]}""";

    [Fact]
    public void A_cache_the_clean_up_cannot_read_is_logged_and_the_start_goes_on()
    {
        // The files must be in place before the service starts, because the clean-up under test is
        // part of the start.
        using var assets = new AssetsWorld(beforeStart: test =>
        {
            var bundles = Path.Combine(test.DataFolder, "AssetBundles");
            Directory.CreateDirectory(bundles);
            // A file whose name reads as a path out of the data folder, which the cache refuses to touch.
            File.WriteAllText(Path.Combine(bundles, @"..\..\..\escape.meta"), """{"fileVersion":1}""");
            // A content file with its metadata makes a readable entry. Its removal shows that the
            // clean-up carried on past the one it could not read.
            File.WriteAllText(Path.Combine(bundles, "old"), "old");
            File.WriteAllText(Path.Combine(bundles, "old.meta"), """{"fileVersion":1,"fileExtension":""}""");
        });

        Assert.Contains(assets.Test.Warnings, static w => w.Contains("escape", StringComparison.Ordinal));
        Assert.False(File.Exists(assets.Data("AssetBundles/old")), "the readable entry was not cleaned up");
        Assert.DoesNotContain(assets.Test.Errors, static e => e.Contains("escape", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_download_of_a_variant_is_refused_with_a_failure_code_and_a_cancelled_one_ends_once_as_closed()
    {
        using var answer = new ManualResetEventSlim();
        using var assets = new AssetsWorld(Hero);
        assets.Server.Route("/hero.png", r =>
        {
            // Holds the first download open so that the second request and the cancel both meet it
            // running. The time limit frees the server even if the test fails before setting the
            // event.
            answer.Wait(TimeSpan.FromSeconds(10));
            LoopbackServer.Send(r, Body, "image/png");
        });
        var failures = new List<IAssetFileDownloadRequest?>();
        assets.Assets.DownloadResource("hero", failed: failures.Add);
        // Fetched while the download runs, since the service no longer reports it as downloading
        // after the cancel.
        var running = (AssetRequest)assets.Assets.GetCurrentDownloadRequest("hero")!;

        assets.Assets.DownloadResource("hero", failed: failures.Add);
        // No frame has run, so the refusal is reported inside the call. The one failure so far
        // belongs to the second request, not the first.
        var refused = Assert.Single(failures)!;
        Assert.False(refused.IsSuccessful);
        Assert.Equal(AssetsRequestStatusCode.AlreadyDownloading, refused.StatusCode);

        // Counted after the refusal, so that only lines logged from the cancel onwards can make a
        // difference.
        var errors = assets.Test.Errors.Count();
        assets.Assets.CancelDownload("hero");
        answer.Set();
        assets.FramesUntil(() => failures.Count == 2, "the cancelled download's failure");
        // A few more frames give a second, unwanted finish the chance to show itself before the
        // checks.
        assets.Test.World.RunFrames(3);

        Assert.Equal(AssetsRequestStatusCode.ClientClosedRequest, running.StatusCode);
        Assert.Equal("Client closed the request.", running.Error);
        Assert.False(assets.Assets.IsDownloadingResource("hero"));
        // The request was finished by the cancel alone: no second "finished with an error" line.
        Assert.Equal(errors, assets.Test.Errors.Count());
    }

    [Fact]
    public void A_failed_download_does_not_pull_the_folder_from_under_one_still_running()
    {
        using var assets = new AssetsWorld();
        using var failuresHandled = new ManualResetEventSlim();
        assets.Server.Route("/good.png", r =>
        {
            // Answer only once the refused downloads have cleaned up after themselves.
            failuresHandled.Wait(TimeSpan.FromSeconds(10));
            LoopbackServer.Send(r, Body, "image/png");
        });
        var results = new List<string>();
        // The error goes into the result text, so a failure here shows its cause when the last
        // entry is compared.
        assets.Assets.DownloadTemporaryResource(assets.Server.BaseUrl + "/good.png", 1, null, _ => results.Add("good"), d => results.Add("good failed: " + d?.Error));
        // The server has no route for these three names, so each download fails while the good one
        // is still held.
        foreach (var name in new[] { "a", "b", "c" })
            assets.Assets.DownloadTemporaryResource(assets.Server.BaseUrl + $"/{name}.png", 1, null, _ => results.Add(name), _ => results.Add(name + " refused"));

        assets.FramesUntil(() => results.Count == 3, "the three refusals");
        // Released only after all three failure callbacks have run, so the good file is written
        // after their clean-up and needs its folder to be usable still.
        failuresHandled.Set();
        assets.FramesUntil(() => results.Count == 4, "the good download");

        Assert.Equal("good", results[^1]);
        Assert.True(assets.Assets.IsTemporaryResourceUpToDate(assets.Server.BaseUrl + "/good.png", 1));
    }
}
