using System.Diagnostics;

namespace Nuzzleby.Playtest.Reliability;

/// <summary>The figures of a kill test.</summary>
public sealed class KillFigures
{
    public int Kills, Writes, RecordWrites, Corrupt, Lost, Reached, Consents, Clears;

    public void Add(KillFigures other)
    {
        Kills += other.Kills;
        Writes += other.Writes;
        RecordWrites += other.RecordWrites;
        Corrupt += other.Corrupt;
        Lost += other.Lost;
        Reached += other.Reached;
        Consents += other.Consents;
        Clears += other.Clears;
    }
}

/// <summary>
/// Kills the real game at random moments while it writes its save: it starts the game on a data folder, answers
/// the privacy notice on a new player's first start, clears stages through the developer console so the player
/// record is saved, and kills the process outright at a random moment. Meanwhile it reads the preferences file as
/// the game swaps it in; after each kill the file must read back whole and hold at least the last write seen.
/// </summary>
public sealed class KillTest(string program, string root, int seed)
{
    // A new player every few lives, so the privacy question is asked, and answered, again.
    const int LivesPerPlayer = 6;

    // The longest a life goes on after the first frame before the kill, in seconds: most end during the start's
    // writes, one in three lives long enough to clear a stage or two.
    const double ShortLife = 5, LongLife = 20;

    readonly Random random = new(seed);
    readonly List<string> faults = [];
    string display = "";

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Runs <paramref name="kills"/> lives of the game, one after another, in this lane's folder.</summary>
    public KillFigures Run(int kills)
    {
        // A display for this lane alone, so the clicks reach this lane's game and no other.
        using var display = VirtualDisplay.StartPrivate();
        this.display = display.Name;
        var figures = new KillFigures();
        var folder = "";
        var players = 0;
        SaveOnDisk last = default;
        for (var life = 0; life < kills; life++)
        {
            if (life % LivesPerPlayer == 0)
            {
                folder = Path.Combine(root, $"player-{++players}");
                last = default;
            }
            last = Live(folder, last, figures);
        }
        return figures;
    }

    SaveOnDisk Live(string folder, SaveOnDisk last, KillFigures figures)
    {
        var life = TimeSpan.FromSeconds(random.NextDouble() * (random.Next(3) == 0 ? LongLife : ShortLife));
        var seen = last;
        var stop = false;
        var watcher = new Thread(() =>
        {
            // Every version of the file swapped in must read whole; each new one is a write seen on disk.
            var previous = "";
            while (!Volatile.Read(ref stop))
            {
                if (ReadText(folder) is { } text && text != previous)
                {
                    previous = text;
                    var save = SaveOnDisk.Parse(text);
                    lock (figures)
                    {
                        figures.Writes++;
                        if (!save.Reads) Fault(ref figures.Corrupt, $"a write read back {save}");
                        if (save.Consented && !seen.Consented) figures.Consents++;
                        if (save.Level > seen.Level) figures.RecordWrites++;
                    }
                    if (save.Reads) seen = save;
                }
                Thread.Sleep(2);
            }
        })
        { IsBackground = true };
        watcher.Start();
        using (var game = new GameProcess(program, folder, display))
        {
            if (game.WaitFor("first frame drawn", TimeSpan.FromSeconds(30)) && game.FindWindow())
            {
                var born = Stopwatch.StartNew();
                Play(game, born, life, figures);
                while (born.Elapsed < life && !game.HasExited) Thread.Sleep(5);
            }
            else lock (figures) Fault(ref figures.Lost, $"the game never showed its window: {string.Join(" / ", game.Lines.TakeLast(5))}");
            game.Kill();
            foreach (var line in game.Lines)
                if (line.Contains("Preferences", StringComparison.Ordinal) && (line.StartsWith("error", StringComparison.Ordinal) || line.StartsWith("warning", StringComparison.Ordinal)))
                    lock (figures) Fault(ref figures.Corrupt, $"the game started on a damaged save: {line}");
        }
        Volatile.Write(ref stop, true);
        watcher.Join();
        lock (figures) figures.Kills++;

        var after = SaveOnDisk.Read(folder);
        if (after is not { } save) return seen;
        lock (figures)
        {
            if (!save.Reads) Fault(ref figures.Corrupt, $"after a kill the save is {save}");
            else if (!save.Keeps(seen)) Fault(ref figures.Lost, $"after a kill the save holds {save}, older than the write seen before it ({seen})");
        }
        return save.Reads ? save : seen;
    }

    /// <summary>Plays until the kill: answers the privacy notice when asked, then clears stages through the console.</summary>
    void Play(GameProcess game, Stopwatch born, TimeSpan life, KillFigures figures)
    {
        bool Alive() => born.Elapsed < life && !game.HasExited;
        // The notice's accept, until the meta scene loads (the notice only shows on a new player's first start).
        while (Alive() && !game.Logged("scene Meta loaded"))
        {
            Thread.Sleep(300);
            if (Alive() && !game.Logged("scene Meta loaded")) game.Click(540, 1450);
        }
        if (!Alive()) return;
        lock (figures) figures.Reached++;
        // A stage's scene after the meta scene, for the console's clear to count. A first start lands on the ready
        // screen; a later one opens at home, whose play button goes on to the stage.
        var waiting = Stopwatch.StartNew();
        while (Alive() && game.Lines.Count(static l => l.StartsWith("info: scene ", StringComparison.Ordinal) && l.EndsWith(" loaded", StringComparison.Ordinal)) < 3)
        {
            if (waiting.Elapsed > TimeSpan.FromSeconds(1.5))
            {
                game.Click(540, 1573);
                waiting.Restart();
            }
            Thread.Sleep(20);
        }
        // The ready screen comes up a moment after its stage loads.
        Thread.Sleep(1000);
        // Taps in the top-right corner open the console: eight the first time, one each time after.
        for (var tap = 0; tap < 8 && Alive(); tap++) game.Click(1040, 40);
        while (Alive())
        {
            game.Click(1040, 40);
            game.Type("clear");
            game.Key("Return");
            lock (figures) figures.Clears++;
            Thread.Sleep(600);
            // The clear screen's quiet way on, then the ready screen's tap.
            if (Alive()) game.Click(540, 1657);
            Thread.Sleep(400);
        }
    }

    void Fault(ref int count, string line)
    {
        count++;
        if (faults.Count < 20) faults.Add(line);
    }

    static string? ReadText(string folder)
    {
        try
        {
            return File.ReadAllText(SaveOnDisk.PathIn(folder));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or IOException)
        {
            return null;
        }
    }
}
