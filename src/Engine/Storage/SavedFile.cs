namespace Nuzzleby.Engine.Storage;

/// <summary>
/// One file in the data folder kept in step with what it saves, written off the calling thread so a frame never
/// waits on the disk. Changes only mark it; one writer, started when a change waits and none runs, writes the
/// latest text until nothing waits, so any number of changes between two writes cost one write. Each write goes
/// through <see cref="Files.WriteSafely"/>, so a kill mid-write never loses the file. A failed write is reported
/// once and kept to make again on the next change or the next <see cref="Save"/>.
/// </summary>
public sealed class SavedFile
{
    // Writes under way in this process, by file: whoever opens a file being written reads it once written, as the
    // next start would.
    static readonly Lock writesGate = new();
    static readonly Dictionary<string, Task> writes = [];

    readonly Func<string> serialize;
    readonly Action<Exception> failedWrite;
    readonly Lock gate = new();
    Task writer = Task.CompletedTask;
    bool dirty;
    bool writing;
    bool failed;

    /// <param name="serialize">Gives the file's whole text; called on the writer's thread, so it takes its owner's lock.</param>
    /// <param name="failedWrite">Reports a write that failed; called on the writer's thread.</param>
    public SavedFile(string path, Func<string> serialize, Action<Exception> failedWrite)
    {
        FilePath = path;
        this.serialize = serialize;
        this.failedWrite = failedWrite;
    }

    public string FilePath { get; }

    /// <summary>True while a change is not yet on disk.</summary>
    public bool IsDirty
    {
        get
        {
            lock (gate) return dirty;
        }
    }

    /// <summary>Waits for a write of <paramref name="path"/> under way in this process, before reading it.</summary>
    public static void WaitForWrite(string path)
    {
        Task? under;
        lock (writesGate) writes.TryGetValue(Path.GetFullPath(path), out under);
        under?.Wait();
    }

    /// <summary>Marks the file as changed; it is written on the next <see cref="StartSave"/> or <see cref="Save"/>.</summary>
    public void Changed()
    {
        lock (gate)
        {
            dirty = true;
            failed = false;
        }
    }

    /// <summary>Starts writing off the calling thread if anything changed since the last write; returns at once.</summary>
    public void StartSave()
    {
        lock (gate)
        {
            // After a failure only a new change or an explicit save tries again, so a broken disk is reported
            // once a change rather than once a frame.
            if (failed) return;
            Start();
        }
    }

    /// <summary>Writes what changed and waits until every write asked for is on disk; false when one failed.</summary>
    public bool Save()
    {
        Task running;
        lock (gate)
        {
            failed = false;
            Start();
            running = writer;
        }
        running.Wait();
        lock (gate) return !failed && !dirty;
    }

    void Start()
    {
        if (!dirty || writing) return;
        writing = true;
        writer = Task.Run(WriteChanges);
        lock (writesGate)
        {
            if (writes.Count > 64) foreach (var done in writes.Where(static w => w.Value.IsCompleted).ToArray()) writes.Remove(done.Key);
            writes[Path.GetFullPath(FilePath)] = writer;
        }
    }

    void WriteChanges()
    {
        while (true)
        {
            lock (gate)
            {
                if (!dirty)
                {
                    writing = false;
                    return;
                }
                dirty = false;
            }
            try
            {
                // A change made while the text is built sets dirty again and is written on the next turn.
                Files.WriteSafely(FilePath, serialize());
            }
            catch (Exception exception)
            {
                lock (gate)
                {
                    failed = true;
                    dirty = true;
                    writing = false;
                }
                failedWrite(exception);
                return;
            }
        }
    }
}
