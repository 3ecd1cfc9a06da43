using Nuzzleby.Engine;
using Nuzzleby.Engine.Timing;
using Sandrake.Web;

namespace Nuzzleby.Framework.Tests.Assets;

public sealed class FileDownloadRequestTests : IDisposable
{
    static readonly byte[] Body = Enumerable.Range(0, 50_000).Select(static i => (byte)(i * 7)).ToArray();

    readonly string folder = Directory.CreateTempSubdirectory("downloads-").FullName;
    readonly LoopbackServer server = new();
    readonly World world;

    public FileDownloadRequestTests() =>
        world = new World(new WorldOptions(new ManualClock(), 1, Path.Combine(folder, "data"), Path.Combine(folder, "assets")));

    [Fact]
    public void A_whole_download_lands_at_its_destination_and_reports_on_the_main_thread()
    {
        server.Route("/ok.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var (request, events) = Start("/ok.png", "ok");

        Assert.Equal(["succeeded on main", "executed on main"], events);
        Assert.Equal(FileDownloaderStatusCode.Success, request.StatusCode);
        Assert.Equal(Body, File.ReadAllBytes(request.DestinationPath));
        Assert.Equal("image/png", request.GetResponseHeader("Content-Type"));
        Assert.Equal(1f, request.DownloadProgress);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(request.DestinationPath)!));
    }

    public static TheoryData<string, FileDownloaderStatusCode> Failures => new()
    {
        // The answer began with 200, so the cut is an unknown error rather than the server's.
        { "/cut", FileDownloaderStatusCode.UnknownError },
        { "/fail", FileDownloaderStatusCode.ServerError },
        { "/missing", FileDownloaderStatusCode.BadWebRequest },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_leaves_no_file_and_a_retry_succeeds(string path, FileDownloaderStatusCode code)
    {
        server.Route("/cut", r => LoopbackServer.SendTruncated(r, Body[..1000]));
        server.Route("/fail", r => r.StatusCode = 500);
        var (failed, events) = Start(path, "entry");

        Assert.Equal(["failed on main", "executed on main"], events);
        Assert.Equal(code, failed.StatusCode);
        Assert.NotEmpty(failed.Error);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(failed.DestinationPath)!));

        server.Route(path, r => LoopbackServer.Send(r, Body, "image/png"));
        var (retried, _) = Start(path, "entry");
        Assert.Equal(FileDownloaderStatusCode.Success, retried.StatusCode);
        Assert.Equal(Body, File.ReadAllBytes(retried.DestinationPath));
    }

    [Fact]
    public void An_existing_file_is_kept_unless_overwriting_is_asked_for()
    {
        server.Route("/ok.png", r => LoopbackServer.Send(r, Body, "image/png"));
        var destination = Path.Combine(folder, "cache", "kept");
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.WriteAllText(destination, "old");

        var (request, events) = Start("/ok.png", "kept", overwrite: false);

        Assert.Equal(FileDownloaderStatusCode.FileAlreadyExist, request.StatusCode);
        Assert.Equal(["failed on main", "executed on main"], events);
        Assert.Equal("old", File.ReadAllText(destination));
    }

    (FileDownloadRequest Request, List<string> Events) Start(string path, string name, bool overwrite = true)
    {
        var request = new FileDownloadRequest(server.BaseUrl + path, Path.Combine(folder, "cache", name), 5000) { OverwriteIfExists = overwrite };
        var events = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        string Where() => Environment.CurrentManagedThreadId == mainThread ? "on main" : "on a worker";
        request.Succeded += () => events.Add("succeeded " + Where());
        request.Failed += () => events.Add("failed " + Where());
        request.Executed += () => events.Add("executed " + Where());
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.MainThread);
        try
        {
            request.StartDownload();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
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
            world.Frame();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
