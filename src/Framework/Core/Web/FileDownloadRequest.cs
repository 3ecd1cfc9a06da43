using System.Net;
using System.Net.Http.Headers;
using Sandrake.Utility;

namespace Sandrake.Web;

/// <summary>
/// Downloads one file on a pool worker, polled every 500 ms; a download that makes no progress for longer than
/// its timeout is cancelled. The file is written beside its destination and moved in only when whole.
/// </summary>
public sealed class FileDownloadRequest
{
    /// <summary>How often the worker checks for progress, in milliseconds.</summary>
    public const int PollMilliseconds = 500;

    static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();

    // The game that asked for the download; its events go to it alone, and the download stops when it ends.
    readonly Nuzzleby.Engine.World? owner = Sandrake.Engine.Application.World;
    CancellationTokenRegistration ownerEnded;
    volatile int noProgressPolls;
    bool failedOrDone;

    public FileDownloadRequest(string fileUrl, string destinationPath, TargetDirectory targetDirectory = TargetDirectory.Global, int timeout = 0)
    {
        this.fileUrl = fileUrl;
        this.destinationPath = FileUtility.GetGlobalPathToFile(destinationPath, targetDirectory);
        if (timeout >= 1) Timeout = timeout;
    }

    public FileDownloadRequest(string fileUrl, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, FileNameOf(fileUrl), targetDirectory, timeout) { }

    public static bool DispatchEventsToMainThreadByDefault { get; set; } = true;

    public readonly string fileUrl;
    public readonly string destinationPath;

    /// <summary>The time without progress after which the download is cancelled, in milliseconds.</summary>
    public int Timeout { get; } = 60000;

    /// <summary>The response headers, read by the download's owner after success (for example "Content-Type").</summary>
    public HttpResponseHeaders? ResponseHeaders { get; private set; }

    public HttpContentHeaders? ContentHeaders { get; private set; }

    public float DownloadProgress { get; private set; }

    public bool OverwriteIfExists { get; set; }

    public bool Completed { get; private set; }

    public string? Error { get; private set; }

    public FileDownloaderStatusCode StatusCode { get; private set; }

    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    /// <summary>
    /// The owner's own disk work on the finished file, run on the download's thread once the file is in place and
    /// before success is raised, so the main thread never waits for it.
    /// </summary>
    public Action? Finishing { get; set; }

    public event Action<float>? DownloadProgressChangedTo;

    public event Action? DownloadProgressChanged;

    public event Action? Succeded;

    public event Action? Failed;

    public event Action? Executed;

    static string FileNameOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? Path.GetFileName(uri.LocalPath) : Path.GetFileName(url);

    public void StartDownload()
    {
        if (!OverwriteIfExists && File.Exists(destinationPath))
        {
            FailRequest($"Destination target file ({destinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.", FileDownloaderStatusCode.FileAlreadyExist);
            return;
        }
        // The client refuses such an address with an exception of its own; caught here, every request still ends.
        if (!Uri.TryCreate(fileUrl, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            FailRequest($"The address \"{fileUrl}\" is not an http or https address.", FileDownloaderStatusCode.BadWebRequest);
            return;
        }
        if (Path.GetDirectoryName(destinationPath) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        if (owner is not null) ownerEnded = owner.Ended.Register(static source => ((CancellationTokenSource)source!).Cancel(), cancel);
        ThreadPool.QueueUserWorkItem(_ => Work());
    }

    public void CancelDownload() => cancel.Cancel();

    void Work()
    {
        noProgressPolls = 0;
        var download = Download();
        var limit = Timeout / PollMilliseconds;
        while (!download.IsCompleted && noProgressPolls <= limit)
        {
            // Waiting on the handle, not the task, so a faulted download can't throw on this pool thread.
            ((IAsyncResult)download).AsyncWaitHandle.WaitOne(PollMilliseconds);
            if (!download.IsCompleted) noProgressPolls++;
        }
        if (!download.IsCompleted)
        {
            cancel.Cancel();
            FailRequest(FileDownloaderStatusCode.Timeout.Message(), FileDownloaderStatusCode.Timeout);
        }
        ownerEnded.Dispose();
    }

    async Task Download()
    {
        var partial = destinationPath + ".part";
        try
        {
            using var response = await Client.GetAsync(fileUrl, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            if (!response.IsSuccessStatusCode)
            {
                var status = (int)response.StatusCode;
                FailRequest($"The server answered {status} {response.ReasonPhrase}.", status is >= 500 and <= 599 ? FileDownloaderStatusCode.ServerError : FileDownloaderStatusCode.BadWebRequest);
                return;
            }
            ResponseHeaders = response.Headers;
            ContentHeaders = response.Content.Headers;
            var total = response.Content.Headers.ContentLength;
            await using (var source = await response.Content.ReadAsStreamAsync(cancel.Token))
            await using (var target = CreatePartial(partial))
            {
                var buffer = new byte[81920];
                long received = 0;
                int read;
                while ((read = await source.ReadAsync(buffer, cancel.Token)) > 0)
                {
                    await target.WriteAsync(buffer.AsMemory(0, read), cancel.Token);
                    received += read;
                    noProgressPolls = 0;
                    if (total is > 0) Progress((float)received / total.Value);
                }
                await target.FlushAsync(cancel.Token);
            }
            File.Move(partial, destinationPath, overwrite: true);
            Finishing?.Invoke();
            Complete();
        }
        catch (OperationCanceledException)
        {
            if (!Completed) FailRequest("Request has been cancelled.", FileDownloaderStatusCode.WebRequestCanceled);
        }
        catch (HttpRequestException exception)
        {
            var code = exception.StatusCode is { } status && (int)status is >= 500 and <= 599 ? FileDownloaderStatusCode.ServerError : FileDownloaderStatusCode.BadWebRequest;
            FailRequest(exception.Message, code);
        }
        catch (IOException exception) when ((exception.HResult & 0xFFFF) is 0x70 or 0x27)
        {
            FailRequest("There is no space on the disk to download the file", FileDownloaderStatusCode.NoSpaceOnDisk);
        }
        catch (IOException exception)
        {
            FailRequest($"Unhandled IO exception during file download.\n{exception} ", FileDownloaderStatusCode.FileSaveFailed);
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or InvalidOperationException or WebException)
        {
            FailRequest($"Unhandled exception during file download.\n{exception} ", FileDownloaderStatusCode.FileSaveFailed);
        }
        catch (Exception exception)
        {
            // Anything else still ends the request, so it never holds a download slot for good.
            FailRequest($"The download of {fileUrl} failed: {exception.Message}", FileDownloaderStatusCode.UnknownError);
        }
        finally
        {
            if (!Completed || StatusCode != FileDownloaderStatusCode.Success) TryDelete(partial);
        }
    }

    /// <summary>
    /// Opens the partial file. Another download's failure may remove an emptied folder on the main thread
    /// meanwhile, so a vanished folder is made again; once the file exists, its folder is no longer empty.
    /// </summary>
    static FileStream CreatePartial(string partial)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
                return new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None);
            }
            catch (DirectoryNotFoundException) when (attempt < 5) { }
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException) { }
    }

    void Progress(float progress)
    {
        DownloadProgress = progress;
        Raise(() =>
        {
            DownloadProgressChangedTo?.Invoke(progress);
            DownloadProgressChanged?.Invoke();
        });
    }

    void Complete()
    {
        lock (cancel)
        {
            if (failedOrDone) return;
            failedOrDone = true;
        }
        Completed = true;
        StatusCode = FileDownloaderStatusCode.Success;
        Raise(() =>
        {
            Succeded?.Invoke();
            Executed?.Invoke();
        });
    }

    /// <summary>Ends the download as failed; only the first ending counts.</summary>
    public void FailRequest(string message, FileDownloaderStatusCode code)
    {
        lock (cancel)
        {
            if (failedOrDone) return;
            failedOrDone = true;
        }
        Error = message;
        StatusCode = code == FileDownloaderStatusCode.Success ? FileDownloaderStatusCode.UnknownError : code;
        Completed = true;
        Raise(() =>
        {
            Failed?.Invoke();
            Executed?.Invoke();
        });
    }

    void Raise(Action events)
    {
        if (!DispatchEventsInMainThread) events();
        else if (owner is null || (owner == Sandrake.Engine.Application.World && ThreadUtility.IsMainThread)) ThreadUtility.ExecuteOnMainThread(events);
        // A game that has ended since never drains its queue again, so a download it left running reaches no other.
        else owner.MainThread.Enqueue(events);
    }
}
