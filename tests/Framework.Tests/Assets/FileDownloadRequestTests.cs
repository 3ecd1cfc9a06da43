/*
 * Runs FileDownloadRequest against a loopback server and checks its status, the files it leaves
 * and the order and thread of its events. The transfer goes on in the background while the events
 * arrive through the frames of the game world, so a test must keep running frames to see them.
 * Start does this for the common case: it subscribes, starts the download and waits for Executed.
 * Tests about bad addresses or a game that ends build their request themselves, to control the
 * world and the timing. The constructor must set the world and the main thread before a request
 * starts.
 */
using Sandrake.Engine;
using Sandrake.Utility;
using Sandrake.Web;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class FileDownloadRequestTests : IDisposable
{
    /// <summary>
    /// The bytes count up in sevens and wrap at 256 (0, 7, 14, and 3 at index 37), so a chunk lost
    /// or shifted by a few bytes shows in the comparison.
    /// </summary>
    static readonly byte[] Body = Enumerable.Range(0, 50_000).Select(static i => (byte)(i * 7)).ToArray();

    readonly TestWorld test = new();
    readonly LoopbackServer server = new();
    readonly string folder;

    public FileDownloadRequestTests()
    {
        folder = test.Root;
        Application.CacheRuntimeValues(test.World);
        ThreadUtility.SetMainThreadId();
    }

    [Fact]
    public void A_whole_download_lands_at_its_destination_and_reports_on_the_main_thread()
    {
        server.Route("/ok.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var (request, events) = Start("/ok.png", "ok");

        // The outcome is told first and Executed after it, which is why waiting for Executed is
        // enough to have seen both.
        Assert.Equal(["succeeded on main", "executed on main"], events);
        Assert.Equal(FileDownloaderStatusCode.Success, request.StatusCode);
        Assert.Equal(Body, File.ReadAllBytes(request.destinationPath));
        Assert.Equal("image/png", request.ContentHeaders?.ContentType?.MediaType);
        Assert.Equal(1f, request.DownloadProgress);
        // Only the finished file may be left in the folder, with no .part file beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(request.destinationPath)!));
    }

    /// <summary>
    /// "/missing" is never routed before the first attempt, so the server answers it with 404.
    /// </summary>
    public static TheoryData<string, FileDownloaderStatusCode> Failures => new()
    {
        // The answer began with 200, so the cut is not the server's error; the downloader counts it as a failed save.
        { "/cut", FileDownloaderStatusCode.FileSaveFailed },
        { "/fail", FileDownloaderStatusCode.ServerError },
        { "/missing", FileDownloaderStatusCode.BadWebRequest },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_leaves_no_file_and_a_retry_succeeds(string path, FileDownloaderStatusCode code)
    {
        // Sends 1000 bytes after promising 4000, so the client sees the connection end early.
        server.Route("/cut", r => LoopbackServer.SendTruncated(r, Body[..1000]));
        server.Route("/fail", r => r.StatusCode = 500);
        var (failed, events) = Start(path, "entry");

        Assert.Equal(["failed on main", "executed on main"], events);
        Assert.Equal(code, failed.StatusCode);
        Assert.False(string.IsNullOrEmpty(failed.Error));
        // GetFiles throws if the folder is absent, so this also holds that a failed download
        // leaves the folder itself in place.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(failed.destinationPath)!));

        // Replaces the failing handler. The retry goes to the same destination, so anything left
        // by the first attempt would be in its way.
        server.Route(path, r => LoopbackServer.Send(r, Body, "image/png"));
        var (retried, _) = Start(path, "entry");
        Assert.Equal(FileDownloaderStatusCode.Success, retried.StatusCode);
        Assert.Equal(Body, File.ReadAllBytes(retried.destinationPath));
    }

    /// <summary>
    /// A malformed host, a scheme other than HTTP, a text with no scheme and an empty one. Each
    /// must end in the Failed event and not in an exception out of StartDownload.
    /// </summary>
    [Theory]
    [InlineData("http://[bad")]
    [InlineData("ftp://127.0.0.1/file.png")]
    [InlineData("not an address")]
    [InlineData("")]
    public void An_address_the_client_refuses_ends_the_download_as_failed(string url)
    {
        var request = new FileDownloadRequest(url, Path.Combine(folder, "cache", "refused"), TargetDirectory.Global, 5000) { OverwriteIfExists = true };
        var events = new List<string>();
        request.Failed += () => events.Add("failed");
        request.Succeded += () => events.Add("succeeded");
        request.Executed += () => events.Add("executed");

        request.StartDownload();
        FramesUntil(() => events.Contains("executed"));

        Assert.Equal(["failed", "executed"], events);
        Assert.Equal(FileDownloaderStatusCode.BadWebRequest, request.StatusCode);
        Assert.Contains(url, request.Error);
    }

    [Fact]
    public void An_existing_file_is_kept_unless_overwriting_is_asked_for()
    {
        // The server would answer well, so only the existing file can make this download fail.
        server.Route("/ok.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var destination = Path.Combine(folder, "cache", "kept");
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.WriteAllText(destination, "old");

        var (request, events) = Start("/ok.png", "kept", overwrite: false);

        Assert.Equal(FileDownloaderStatusCode.FileAlreadyExist, request.StatusCode);
        Assert.Equal(["failed on main", "executed on main"], events);
        Assert.Equal("old", File.ReadAllText(destination));
    }

    [Fact]
    public void A_download_left_running_by_a_game_that_ended_reports_to_that_game_not_the_next()
    {
        server.Route("/ok.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var request = new FileDownloadRequest(server.BaseUrl + "/ok.png", Path.Combine(folder, "cache", "left"), TargetDirectory.Global, 5000) { OverwriteIfExists = true };
        var events = new List<string>();
        request.Executed += () => events.Add("executed");
        // Restart gives the test a new world, so the old one is held here to run its frames later.
        var ended = test.World;
        request.StartDownload();
        test.Restart();

        // Completed turns true without a frame of the old world. The five further frames of the
        // new world show that the report was not queued there.
        FramesUntil(() => request.Completed);
        test.World.RunFrames(5);
        Assert.Empty(events);
        // The report was waiting in the ended world and is delivered by that world's next frame.
        ended.Frame();
        Assert.Equal(["executed"], events);
    }

    [Fact]
    public void A_download_stops_when_its_game_ends_and_leaves_no_file()
    {
        // Holds back the second half of the answer, so the download cannot finish before the test
        // has ended the game.
        using var answer = new ManualResetEventSlim();
        server.Route("/slow.png", r =>
        {
            // Half the file now, the rest once the test has looked.
            r.ContentType = "image/png";
            r.ContentLength64 = Body.Length;
            r.OutputStream.Write(Body.AsSpan(0, Body.Length / 2));
            r.OutputStream.Flush();
            // The limit lets the handler go on by itself if the test fails before it sets the
            // event.
            answer.Wait(TimeSpan.FromSeconds(10));
            r.OutputStream.Write(Body.AsSpan(Body.Length / 2));
        });
        var request = new FileDownloadRequest(server.BaseUrl + "/slow.png", Path.Combine(folder, "cache", "slow"), TargetDirectory.Global, 5000) { OverwriteIfExists = true };
        request.StartDownload();
        // One deadline covers both waits below, so together they take no more than about 20
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The .part file appears once the worker writes, so the shutdown surely falls in the
        // middle of a download.
        while (!File.Exists(request.destinationPath + ".part"))
        {
            Assert.True(DateTime.UtcNow < deadline, "The download never began to write.");
            Thread.Sleep(2);
        }

        test.World.Shutdown();
        // The worker ends the request, then clears its half-written file.
        while (!request.Completed || File.Exists(request.destinationPath + ".part"))
        {
            Assert.True(DateTime.UtcNow < deadline, "The download went on after its game ended.");
            Thread.Sleep(2);
        }
        // Released only after the cancellation was seen. The client is gone by then, and
        // LoopbackServer.Answer swallows the listener's error if the write fails.
        answer.Set();

        Assert.Equal(FileDownloaderStatusCode.WebRequestCanceled, request.StatusCode);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(request.destinationPath)!));
    }

    (FileDownloadRequest Request, List<string> Events) Start(string path, string name, bool overwrite = true)
    {
        var request = new FileDownloadRequest(server.BaseUrl + path, Path.Combine(folder, "cache", name), TargetDirectory.Global, 5000) { OverwriteIfExists = overwrite };
        var events = new List<string>();
        // The test's own thread also runs the frames, so an event raised from a pool thread is
        // labelled "on a worker".
        var mainThread = Environment.CurrentManagedThreadId;
        string Where() => Environment.CurrentManagedThreadId == mainThread ? "on main" : "on a worker";
        request.Succeded += () => events.Add("succeeded " + Where());
        request.Failed += () => events.Add("failed " + Where());
        request.Executed += () => events.Add("executed " + Where());
        request.StartDownload();
        // Accepts either label, so an event on the wrong thread fails the caller's comparison at
        // once and does not run into the time limit.
        FramesUntil(() => events.Contains("executed on main") || events.Contains("executed on a worker"));
        return (request, events);
    }

    /// <summary>Runs frames until the condition holds; the network works in real time, so this waits on the clock.</summary>
    void FramesUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "The download did not finish in 20 s.");
            // The frame delivers queued events, and the short sleep gives the worker time to get
            // on.
            test.World.Frame();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        server.Dispose();
        test.Dispose();
    }
}
