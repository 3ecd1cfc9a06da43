namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// A player's frames decoded on the thread pool, one frame ahead, into two buffers that it reuses for as long as
/// the pictures it plays keep one size: the frame's thread asks for a frame, takes it when it is due and hands the
/// buffer it showed before back. The first frame comes from the picture itself.
/// </summary>
sealed class FrameStream : IThreadPoolWorkItem
{
    // How long the frame's thread waits for a frame the worker has not finished; a frame later than that is skipped.
    const int PatienceMilliseconds = 1000;

    readonly object gate = new();
    readonly byte[]?[] free = new byte[]?[2];
    AnimatedPicture? picture;
    int generation;
    int wanted = -1;
    int decoding = -1;
    int readyFrame = -1;
    byte[]? ready;
    byte[]? shown;
    bool failed;
    bool running;
    bool closed;

    // The worker's own: the decoder of the picture it last decoded.
    FrameDecoder? decoder;
    AnimatedPicture? decoderPicture;

    /// <summary>Starts on <paramref name="next"/>: its first frame is shown by the caller, the second is decoded.</summary>
    public void Start(AnimatedPicture next)
    {
        lock (gate)
        {
            closed = false;
            picture = next;
            generation++;
            failed = false;
            Release(ref ready);
            readyFrame = -1;
            Release(ref shown);
        }
        if (next.IsAnimated) Request(1);
    }

    /// <summary>The caller shows the picture's first frame: the buffer shown before is free again.</summary>
    public void ShowingFirst()
    {
        lock (gate) Release(ref shown);
    }

    /// <summary>
    /// Frame <paramref name="frame"/>'s pixels, waiting for the worker if it is not done; the buffer stays the
    /// caller's until the next frame is taken. Null when the file could not be decoded there.
    /// </summary>
    public byte[]? Take(int frame)
    {
        lock (gate)
        {
            var deadline = Environment.TickCount64 + PatienceMilliseconds;
            while (readyFrame != frame && !failed && !closed)
            {
                if (wanted != frame && decoding != frame) RequestLocked(frame);
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return null;
                Monitor.Wait(gate, (int)left);
            }
            if (readyFrame != frame) return null;
            Release(ref shown);
            shown = ready;
            ready = null;
            readyFrame = -1;
            return shown;
        }
    }

    /// <summary>Asks for a frame ahead of its time, so that it is there when it is due.</summary>
    public void Request(int frame)
    {
        lock (gate) RequestLocked(frame);
    }

    /// <summary>The texture shown into changes: the buffer it shows stays with it and is never written again.</summary>
    public void Detach()
    {
        lock (gate) shown = null;
    }

    /// <summary>
    /// Stops decoding until the next start. The buffer shown last stays with whatever shows it, so it is never
    /// written again.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            picture = null;
            shown = null;
            wanted = -1;
            // A running worker closes it itself; only one worker runs at a time.
            if (!running) CloseDecoder();
        }
    }

    void RequestLocked(int frame)
    {
        if (closed || picture is null) return;
        if (readyFrame == frame || decoding == frame) return;
        wanted = frame;
        if (running) return;
        running = true;
        // The stream itself is the work item, so asking allocates nothing.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void Release(ref byte[]? buffer)
    {
        if (buffer is null) return;
        if (free[0] is null) free[0] = buffer;
        else if (free[1] is null) free[1] = buffer;
        buffer = null;
    }

    byte[] Rent(int bytes)
    {
        for (var i = 0; i < free.Length; i++)
        {
            if (free[i] is not { } buffer) continue;
            free[i] = null;
            if (buffer.Length == bytes) return buffer;
        }
        return new byte[bytes];
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (TryBegin(out var target, out var frame, out var started, out var buffer))
        {
            var done = Decode(target, frame, buffer);
            lock (gate)
            {
                decoding = -1;
                if (done && started == generation && !closed)
                {
                    ready = buffer;
                    readyFrame = frame;
                }
                else
                {
                    failed |= !done && started == generation;
                    Release(ref buffer!);
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    // The next frame to decode and the buffer for it, or false when nothing is asked for (the worker ends).
    bool TryBegin(out AnimatedPicture target, out int frame, out int started, out byte[] buffer)
    {
        lock (gate)
        {
            if (closed || wanted < 0 || picture is null)
            {
                if (closed) CloseDecoder();
                running = false;
                (target, frame, started, buffer) = (null!, -1, 0, null!);
                return false;
            }
            (target, frame, started) = (picture, wanted, generation);
            wanted = -1;
            decoding = frame;
            // A frame decoded ahead and not yet taken is overtaken by the one asked for now.
            Release(ref ready);
            readyFrame = -1;
            buffer = Rent(target.FrameBytes);
            return true;
        }
    }

    bool Decode(AnimatedPicture target, int frame, byte[] buffer)
    {
        try
        {
            if (decoderPicture != target)
            {
                decoder?.Dispose();
                decoderPicture = target;
                decoder = FrameDecoder.Open(File.ReadAllBytes(target.Path));
            }
            // A file rewritten since it was checked may no longer match what the player times.
            return decoder is not null && decoder.FrameBytes == target.FrameBytes && decoder.FrameCount == target.FrameCount && decoder.Decode(frame, buffer);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    void CloseDecoder()
    {
        decoder?.Dispose();
        decoder = null;
        decoderPicture = null;
    }
}
