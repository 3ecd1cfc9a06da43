namespace Sandrake.Web;

/// <summary>
/// One file fetched over HTTP on a pool worker into an absolute destination path. The worker looks every 500 ms
/// whether the download still makes progress and gives up after the time-out without any. The file appears at
/// its destination only once it has arrived whole; a failed, cut-off or refused download leaves nothing there.
/// Events come back on the thread that started the download (the main thread) unless
/// <see cref="DispatchEventsInMainThread"/> is cleared.
/// </summary>
public sealed class FileDownloadRequest
{
    // The worker's poll interval, in milliseconds.
    const int PollInterval = 500;
    const int DefaultTimeout = 60000;
    // Low 16 bits of an I/O result code that mean the disk is full (Windows ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL; ENOSPC).
    const int DiskFull = 0x70;
    const int HandleDiskFull = 0x27;
    const int NoSpaceLeft = 28;

    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancellation = new();
    SynchronizationContext? mainThread;
    int started;
    int finished;
    int noProgressPolls;
    volatile bool cancelledByCaller;

    public FileDownloadRequest(string fileUrl, string destinationPath, int timeout = 0)
    {
        FileUrl = fileUrl;
        DestinationPath = Path.GetFullPath(destinationPath);
        if (timeout >= 1) Timeout = timeout;
    }

    /// <summary>Whether new downloads raise their events on the main thread.</summary>
    public static bool DispatchEventsToMainThreadByDefault { get; set; } = true;

    public string FileUrl { get; }

    public string DestinationPath { get; }

    /// <summary>Milliseconds without progress after which the download is given up.</summary>
    public int Timeout { get; } = DefaultTimeout;

    public bool OverwriteIfExists { get; set; }

    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    public float DownloadProgress { get; private set; }

    public bool Completed { get; private set; }

    public string Error { get; private set; } = "";

    public FileDownloaderStatusCode StatusCode { get; private set; }

    /// <summary>The answer's headers, content headers included, once the server has answered.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; private set; }

    public event Action<float>? DownloadProgressChangedTo;

    public event Action? DownloadProgressChanged;

    public event Action? Succeded;

    public event Action? Failed;

    public event Action? Executed;

    /// <summary>A response header's first value, or null when the server sent none.</summary>
    public string? GetResponseHeader(string name) =>
        ResponseHeaders is { } headers && headers.TryGetValue(name, out var value) ? value : null;

    public void StartDownload()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        mainThread = SynchronizationContext.Current;
        if (!OverwriteIfExists && File.Exists(DestinationPath))
        {
            FailRequest($"Destination target file ({DestinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.", FileDownloaderStatusCode.FileAlreadyExist);
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DestinationPath)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FailFromSaving(exception);
            return;
        }
        ThreadPool.QueueUserWorkItem(static request => request.Watch(), this, preferLocal: false);
    }

    /// <summary>Stops the download; it then reports <see cref="FileDownloaderStatusCode.WebRequestCanceled"/>.</summary>
    public void CancelDownload()
    {
        if (Volatile.Read(ref finished) == 1) return;
        cancelledByCaller = true;
        cancellation.Cancel();
        // Not started yet: nothing will notice the cancellation, so report it here.
        if (Volatile.Read(ref started) == 0 && Interlocked.Exchange(ref started, 1) == 0)
            FailRequest("Request has been cancelled.", FileDownloaderStatusCode.WebRequestCanceled);
    }

    void Watch()
    {
        try
        {
            Volatile.Write(ref noProgressPolls, 0);
            var download = DownloadAsync(cancellation.Token);
            var limit = Timeout / PollInterval;
            // The wait ends early when the download does, so a finished download isn't held for a whole poll.
            while (!download.IsCompleted && Volatile.Read(ref noProgressPolls) <= limit)
            {
                ((IAsyncResult)download).AsyncWaitHandle.WaitOne(PollInterval);
                if (!download.IsCompleted) Interlocked.Increment(ref noProgressPolls);
            }
            if (download.IsCompleted || Volatile.Read(ref finished) == 1) return;
            if (Interlocked.CompareExchange(ref finished, 1, 0) != 0) return;
            cancellation.Cancel();
            Report("Request timed out.", FileDownloaderStatusCode.Timeout);
        }
        catch (Exception exception)
        {
            FailFromSaving(exception);
        }
    }

    async Task DownloadAsync(CancellationToken token)
    {
        // The bytes go to a file beside the destination and are moved into place only once whole.
        var partial = DestinationPath + ".download";
        HttpResponseMessage? answer = null;
        try
        {
            answer = await Client.GetAsync(FileUrl, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var header in answer.Headers.Concat(answer.Content.Headers)) headers[header.Key] = string.Join(", ", header.Value);
            ResponseHeaders = headers;
            if (!answer.IsSuccessStatusCode)
            {
                FailRequest($"The remote server returned an error: ({(int)answer.StatusCode}) {answer.ReasonPhrase}.", CodeOf(answer));
                return;
            }
            var length = answer.Content.Headers.ContentLength;
            long received = 0;
            var lastPercentage = -1;
            await using (var source = await answer.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            await using (var target = Open(partial))
            {
                var buffer = new byte[81920];
                while (true)
                {
                    var read = await source.ReadAsync(buffer, token).ConfigureAwait(false);
                    if (read == 0) break;
                    await Write(target, buffer, read, token).ConfigureAwait(false);
                    received += read;
                    Volatile.Write(ref noProgressPolls, 0);
                    var percentage = length is > 0 ? (int)(received * 100 / length.Value) : 0;
                    if (percentage != lastPercentage)
                    {
                        lastPercentage = percentage;
                        ReportProgress(percentage);
                    }
                }
                if (length is { } expected && received != expected)
                    throw new HttpIOException(HttpRequestError.ResponseEnded, $"The response ended after {received} of {expected} bytes.");
                await Flush(target).ConfigureAwait(false);
            }
            if (Volatile.Read(ref finished) == 1) return;
            try
            {
                File.Move(partial, DestinationPath, overwrite: OverwriteIfExists);
            }
            catch (IOException exception) when (File.Exists(DestinationPath) && !OverwriteIfExists)
            {
                FailRequest($"Destination target file ({DestinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites. {exception.Message}", FileDownloaderStatusCode.FileAlreadyExist);
                return;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                FailFromSaving(exception);
                return;
            }
            Succeed();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            if (cancelledByCaller) FailRequest("Request has been cancelled.", FileDownloaderStatusCode.WebRequestCanceled);
        }
        catch (SavingException exception)
        {
            FailFromSaving(exception.InnerException!);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException)
        {
            // Cut off or unreachable: the code follows the answer's status, none meaning a bad request.
            FailRequest(exception.Message, answer is null ? FileDownloaderStatusCode.BadWebRequest : CodeOf(answer));
        }
        finally
        {
            answer?.Dispose();
            TryDelete(partial);
        }
    }

    static FileDownloaderStatusCode CodeOf(HttpResponseMessage answer) => (int)answer.StatusCode switch
    {
        >= 200 and <= 299 => FileDownloaderStatusCode.Success,
        >= 500 and <= 599 => FileDownloaderStatusCode.ServerError,
        _ => FileDownloaderStatusCode.BadWebRequest,
    };

    static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SavingException(exception);
        }
    }

    static async Task Write(FileStream target, byte[] buffer, int count, CancellationToken token)
    {
        try
        {
            await target.WriteAsync(buffer.AsMemory(0, count), token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SavingException(exception);
        }
    }

    static async Task Flush(FileStream target)
    {
        try
        {
            await target.FlushAsync().ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SavingException(exception);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    void FailFromSaving(Exception exception)
    {
        var code = exception.HResult & 0xFFFF;
        if (exception is IOException && code is DiskFull or HandleDiskFull or NoSpaceLeft)
            FailRequest("There is no space on the disk to download the file", FileDownloaderStatusCode.NoSpaceOnDisk);
        else if (exception is IOException)
            FailRequest($"Unhandled IO exception during file download.\n{exception} ", FileDownloaderStatusCode.FileSaveFailed);
        else FailRequest($"Unhandled exception during file download.\n{exception} ", FileDownloaderStatusCode.FileSaveFailed);
    }

    void Succeed()
    {
        if (Interlocked.CompareExchange(ref finished, 1, 0) != 0) return;
        StatusCode = FileDownloaderStatusCode.Success;
        Completed = true;
        Raise(() =>
        {
            Succeded?.Invoke();
            Executed?.Invoke();
        });
    }

    void FailRequest(string message, FileDownloaderStatusCode code)
    {
        if (Interlocked.CompareExchange(ref finished, 1, 0) != 0) return;
        Report(message, code);
    }

    void Report(string message, FileDownloaderStatusCode code)
    {
        Error = message;
        StatusCode = code == FileDownloaderStatusCode.Success ? FileDownloaderStatusCode.UnknownError : code;
        Completed = true;
        Raise(() =>
        {
            Failed?.Invoke();
            Executed?.Invoke();
        });
    }

    void ReportProgress(int percentage)
    {
        var progress = percentage / 100f;
        Raise(() =>
        {
            DownloadProgress = progress;
            DownloadProgressChangedTo?.Invoke(progress);
            DownloadProgressChanged?.Invoke();
        });
    }

    /// <summary>
    /// Raises on the main thread: the context the download was started from, which during a frame is the world's
    /// main-thread queue, drained once a frame.
    /// </summary>
    void Raise(Action action)
    {
        if (DispatchEventsInMainThread && mainThread is { } context) context.Post(static state => ((Action)state!)(), action);
        else action();
    }

    /// <summary>A failure writing the file, told apart from a failure reading the network.</summary>
    sealed class SavingException(Exception inner) : Exception(inner.Message, inner);
}
