/*
 * Loads asset bundles through the assets service of a really started framework, with a loopback
 * server as their source. Serve sets what the server answers and counts the requests, and Loaded
 * runs frames until a load is done, so a test tells a download from a cache hit by the count.
 * xUnit makes a new instance for each test, which gives each its own world, server and count.
 * Loaded bundles are held statically, so Dispose must unload them as well.
 */
using Nuzzleby.Engine.Storage;
using Sandrake.Assets;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class BundleServiceTests : IDisposable
{
    /// <summary>
    /// AssetsWorld puts the server's address in place of $server. "places" can come only from the
    /// server and must be at least version 2, while "shipped" also names a file among the streaming
    /// assets.
    /// </summary>
    const string Config = """
        {"serverConfig":{"url":"$server"},"resources":[
          {"identifier":"places","defaultVariant":{"resourceName":"places","requiredVersion":2,"serverRelativePath":"bundles/places.bundle"}},
          {"identifier":"shipped","defaultVariant":{"resourceName":"shipped","serverRelativePath":"bundles/shipped.bundle","streamingAssetsPath":"Bundles/shipped.bundle"}}]}
        """;

    /// <summary>
    /// The callback runs before Core.Setup, so the shipped file is already in place when the
    /// framework starts.
    /// </summary>
    readonly AssetsWorld assets = new(Config, test =>
    {
        Directory.CreateDirectory(Path.Combine(test.AssetsFolder, "Bundles"));
        File.WriteAllBytes(Path.Combine(test.AssetsFolder, "Bundles", "shipped.bundle"), TestBundles.Bytes("shipped"));
    });

    /// <summary>
    /// Raised on the server's pool threads, hence the interlocked increment.
    /// </summary>
    int requests;

    /// <summary>
    /// A second call replaces the handler for the path but keeps the count, so a test can change
    /// the body between two loads.
    /// </summary>
    void Serve(byte[] body) => assets.Server.Route("/bundles/places.bundle", r =>
    {
        Interlocked.Increment(ref requests);
        LoopbackServer.Send(r, body, "application/octet-stream");
    });

    /// <summary>
    /// Hands back the request it was given, so that a load can be started and awaited in one
    /// expression. A load not done in 20 seconds fails the test.
    /// </summary>
    IBundleRequest Loaded(IBundleRequest request)
    {
        assets.FramesUntil(() => request.IsDone, "the bundle load");
        return request;
    }

    [Fact]
    public void A_bundle_is_downloaded_once_into_the_cache_and_loaded_from_memory_or_the_cache_after()
    {
        Serve(TestBundles.Bytes(version: 2));
        Assert.False(assets.Assets.IsBundleUpToDate("places"));

        var first = Loaded(assets.Assets.LoadBundle("places"));
        Assert.True(first.IsSuccessful, first.Error);
        Assert.Equal((AssetsRequestStatusCode.Success, 2u, 1f), (first.StatusCode, first.Bundle!.Version, first.Progress));
        Assert.Equal(1, requests);
        Assert.True(assets.Assets.IsBundleUpToDate("places"));
        Assert.True(File.Exists(assets.Data("AssetBundles/places")));

        // The bundle is still loaded, so the service hands out the very same object.
        var again = Loaded(assets.Assets.LoadBundle("places"));
        Assert.Same(first.Bundle, again.Bundle);

        // Unloading takes the bundle out of memory, so the next load has to read the cached file.
        // The count staying at 1 shows that it did not download again.
        first.Bundle.Unload();
        var fromCache = Loaded(assets.Assets.LoadBundle("places"));
        Assert.True(fromCache.IsSuccessful, fromCache.Error);
        Assert.Equal(1, requests);

        fromCache.Bundle!.Unload();
        assets.Assets.DeleteCachedBundle("places");
        Assert.False(assets.Assets.IsBundleUpToDate("places"));
        Assert.DoesNotContain(assets.Test.Errors, static e => e.Contains("Asset request", StringComparison.Ordinal));
    }

    /// <summary>
    /// Version 1 is below the required 2. A zip keeps its index at the end, so the first 200 bytes
    /// lack it. The last bundle is whole, but one of its files would be written outside the
    /// bundle's folder.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "an older version than required", TestBundles.Bytes(version: 1) },
        { "cut short", TestBundles.Bytes(version: 2)[..200] },
        { "a path out of its folder", TestBundles.Bytes(version: 2, files: new Dictionary<string, byte[]> { ["../../lastPatch.json"] = [1] }) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_bundle_fails_its_request_leaves_nothing_cached_and_a_retry_downloads_afresh(string what, byte[] body)
    {
        Serve(body);

        var refused = Loaded(assets.Assets.LoadBundle("places"));

        Assert.False(refused.IsSuccessful, what);
        Assert.Null(refused.Bundle);
        Assert.Equal(AssetsRequestStatusCode.ResourceLoadFailed, refused.StatusCode);
        Assert.Equal("Requested asset bundle cannot be loaded. Make sure it has not been loaded already.", refused.Error);
        Assert.Contains(assets.Test.Warnings, static w => w.Contains("was refused", StringComparison.Ordinal));
        Assert.False(assets.Assets.IsBundleUpToDate("places"));
        // The refused bundle must not stay registered under its name either, or the retry would
        // meet it there.
        Assert.Null(AssetBundle.FindLoaded("places"));

        Serve(TestBundles.Bytes(version: 2));
        Assert.True(Loaded(assets.Assets.LoadBundle("places")).IsSuccessful);
        // One request for the refused body and one for the good one: the refusal neither downloads
        // again by itself nor leaves a file that the retry could reuse.
        Assert.Equal(2, requests);
    }

    [Fact]
    public void A_shipped_bundle_loads_from_the_streaming_assets_without_a_download()
    {
        Assert.True(assets.Assets.IsBundleUpToDate("shipped"));

        var request = Loaded(assets.Assets.LoadBundle("shipped"));

        Assert.True(request.IsSuccessful, request.Error);
        Assert.Equal("shipped", request.Bundle!.Name);
        Assert.Equal(0, requests);
    }

    [Fact]
    public void A_temporary_bundle_is_downloaded_once_for_its_address_and_version()
    {
        Serve(TestBundles.Bytes());
        var url = assets.Server.BaseUrl + "/bundles/places.bundle";

        var first = Loaded(assets.Assets.LoadTemporaryBundle(url, 1));
        Assert.True(first.IsSuccessful, first.Error);
        // Without this the second load could be answered from memory and would say nothing about
        // the cached file.
        first.Bundle!.Unload();
        var second = Loaded(assets.Assets.LoadTemporaryBundle(url, 1));

        Assert.True(second.IsSuccessful, second.Error);
        Assert.Equal(1, requests);
        Assert.True(assets.Assets.IsTemporaryResourceUpToDate(url, 1));
    }

    [Fact]
    public void The_resource_selector_offers_the_configured_identifiers() =>
        Assert.Equal(["places", "shipped"], AssetsResourceSelectorAttribute.Options(Core.Config));

    public void Dispose()
    {
        // A bundle left loaded would outlast this world and be found by name in the next test.
        TestBundles.UnloadAll();
        assets.Dispose();
    }
}
