/*
 * Checks a single file download from request to cache entry: a content file and a metadata file
 * beside it. A local server gives the answers, and Run starts a request and steps the world until
 * it is done. The success test looks at file names, metadata and the cache's own answer, while the
 * failure tests check that the callback comes once and that no half-made entry stays on disk. One
 * test calls the metadata writer directly.
 */
using Sandrake.Assets;
using Sandrake.Engine;
using Sandrake.Utility;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class AssetFileDownloadRequestTests : IDisposable
{
    /// <summary>
    /// The cast wraps at 256, so the bytes run 0 to 255 over and over until there are 4000.
    /// </summary>
    static readonly byte[] Body = Enumerable.Range(0, 4000).Select(static i => (byte)i).ToArray();

    readonly TestWorld test = new();
    readonly LoopbackServer server = new();

    public AssetFileDownloadRequestTests()
    {
        // The framework keeps the running world and the main thread's id in static state, so both
        // are set for this test's world before a request is made.
        Application.CacheRuntimeValues(test.World);
        ThreadUtility.SetMainThreadId();
    }

    public static TheoryData<string, string> ContentTypes => new()
    {
        { "image/png", ".png" },
        { "image/jpg", ".jpg" },
        { "image/jpeg", ".jpg" },
        { "text/html; charset=utf-8", "" },
        { "application/octet-stream", "" },
    };

    [Theory]
    [MemberData(nameof(ContentTypes))]
    public void A_download_is_named_by_its_content_type_and_described_by_its_metadata(string contentType, string extension)
    {
        // The address ends in .png in every row, so a row expecting .jpg or no extension shows
        // that the name follows the content type and not the address.
        const string url = "/a/b.png";
        server.Route(url, r => LoopbackServer.Send(r, Body, contentType));
        // The entry path has no extension: the request adds one to the content file, and the
        // metadata is looked up by the bare path.
        var entry = AssetsUtility.GetTemporaryEntryPath(server.BaseUrl + url);

        var request = Run(new AssetFileDownloadRequest(server.BaseUrl + url, entry, 2, 5000));

        Assert.True(request.IsSuccessful, request.Error);
        Assert.Equal(AssetsRequestStatusCode.Success, request.StatusCode);
        Assert.Equal(entry + extension, request.DownloadedFileLocation);
        Assert.Equal(Body, File.ReadAllBytes(request.DestinationPath));
        var metadata = Cache.ReadMetadata(entry)!;
        Assert.Equal((2u, contentType, extension), (metadata.fileVersion, metadata.mimeType, metadata.fileExtension));
        // The version asked for matches the 2 given to the request, and the cache finds the
        // extension again from the metadata.
        Assert.True(Cache.IsTemporaryUpToDate(server.BaseUrl + url, 2, out var content));
        Assert.Equal(entry + extension, content);
        Assert.Empty(test.Errors);
    }

    [Theory]
    [InlineData(500, AssetsRequestStatusCode.ServerError)]
    [InlineData(404, AssetsRequestStatusCode.BadWebRequest)]
    public void A_failed_download_reports_its_status_and_leaves_no_entry(int answer, int status)
    {
        server.Route("/x.png", r => r.StatusCode = answer);
        var failures = 0;
        var request = new AssetFileDownloadRequest(server.BaseUrl + "/x.png", "Temp/x_1", 1, 5000);

        Run(request, failed: _ => failures++);

        Assert.Equal((false, status, 1), (request.IsSuccessful, request.StatusCode, failures));
        // The folder existed only for this download, so it has to go too, not just the file in it.
        Assert.False(Directory.Exists(Path.Combine(test.DataFolder, "Temp")));
    }

    [Fact]
    public void A_metadata_file_that_cannot_be_written_fails_the_request_and_leaves_no_entry()
    {
        server.Route("/x.png", r => LoopbackServer.Send(r, Body, "image/png"));
        const string entry = "Temp/x_1";
        // A folder where the metadata is first written makes its write fail.
        Directory.CreateDirectory(Cache.GetAbsolutePath(Cache.GetMetadataPath(entry)) + ".new");
        var failures = 0;

        var request = Run(new AssetFileDownloadRequest(server.BaseUrl + "/x.png", entry, 1, 5000), failed: _ => failures++);

        Assert.Equal((false, AssetsRequestStatusCode.ResourceSaveFailed, 1), (request.IsSuccessful, request.StatusCode, failures));
        Assert.Contains(test.Errors, e => e.Contains("Could not create meta file for asset 'Temp/x_1'"));
        // The content had arrived by the time the metadata failed, so it must be removed as well.
        // It is looked for with and without its extension, as it may have been stored under either
        // name.
        Assert.Null(Cache.ReadMetadata(entry));
        Assert.False(File.Exists(Cache.GetAbsolutePath(entry)) || File.Exists(Cache.GetAbsolutePath(entry + ".png")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Metadata_is_written_only_beside_an_existing_content_file(bool contentExists)
    {
        var content = Cache.GetAbsolutePath("Temp/y_1.png");
        var metadataPath = Cache.GetAbsolutePath(Cache.GetMetadataPath("Temp/y_1"));
        Directory.CreateDirectory(Path.GetDirectoryName(content)!);
        // The folder exists in both rows, so the missing content file is the only thing that can
        // stop the metadata from being written.
        if (contentExists) File.WriteAllBytes(content, Body);
        var metadata = new AssetMetadata { fileVersion = 1, mimeType = "image/png", fileExtension = ".png" };

        var error = Record.Exception(() => Cache.WriteMetadataFile(metadataPath, content, metadata));

        Assert.Equal(contentExists, File.Exists(metadataPath));
        if (contentExists) Assert.Null(error);
        else Assert.Equal($"Meta file cannot be created for non existing file: \"{content}\".", Assert.IsType<FileNotFoundException>(error).Message);
    }

    [Fact]
    public void A_request_starts_once()
    {
        server.Route("/x.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var request = new AssetFileDownloadRequest(server.BaseUrl + "/x.png", "Temp/x_1", 1, 5000);
        Run(request);

        // The first run is already over, so this second start is answered with a logged error and
        // no exception.
        request.StartDownload();

        Assert.Contains("The download process has already been finalized.", test.Errors);
    }

    /// <summary>
    /// Returns once the request is done, whether it succeeded or failed, so callers check the
    /// outcome themselves.
    /// </summary>
    AssetFileDownloadRequest Run(AssetFileDownloadRequest request, Action<IAssetFileDownloadRequest>? failed = null)
    {
        request.StartDownload(null, null, failed);
        // The network runs in real time, so this waits on the clock, running frames to drain the main-thread queue.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!request.IsDone)
        {
            // Turns a request that never ends into a failed test instead of a hang.
            Assert.True(DateTime.UtcNow < deadline, "The download did not finish in 20 s.");
            test.World.Frame();
            Thread.Sleep(2);
        }
        return request;
    }

    public void Dispose()
    {
        server.Dispose();
        test.Dispose();
    }
}
