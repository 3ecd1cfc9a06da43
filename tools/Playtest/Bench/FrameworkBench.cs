/*
 * Run prints two sets of figures. The first comes from starting the framework several times in
 * this process, each time with a new world and data folder. The second comes from repeating
 * serializer calls on one generated document, held in memory as an object and as text. Both
 * serializers work on the same object, and each reads back text that it wrote itself.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Timing;
using Nuzzleby.StandIns;
using Sandrake.Serialization.Json;
using StjSerializer = System.Text.Json.JsonSerializer;

namespace Nuzzleby.Playtest.Bench;

/// <summary>Times the framework's start from the shipped configuration, and its JSON serializer beside System.Text.Json.</summary>
public static class FrameworkBench
{
    public sealed class Item
    {
        public int id;
        public string name = "";
        public double score;
        public bool active;
        public List<string> tags = [];
        public Position position = new();
    }

    public sealed class Position
    {
        public float x;
        public float y;
        public float z;
    }

    public sealed class Document
    {
        public string title = "";
        public long stamp;
        public List<Item> items = [];
    }

    public static void Run(TextWriter output)
    {
        var assets = FindAssets();
        output.WriteLine("Framework start from the shipped configuration:");
        var starts = new List<double>();
        // The starts share one process, so the first also pays for JIT compilation and static
        // set-up; it is reported apart from the median of the other five.
        for (var run = 0; run < 6; run++) starts.Add(TimeStart(assets));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  first start {starts[0]:F2} ms, later starts median {Median(starts.Skip(1)):F2} ms"));

        var document = MakeDocument();
        var text = Json.SerializeToString(document);
        // This size of the framework's own text is the yardstick for all five rates,
        // System.Text.Json's included, so the rates compare as time spent on the same document,
        // even if the two texts differ in length.
        var megabytes = Encoding.UTF8.GetByteCount(text) / (1024.0 * 1024.0);
        // The document's types hold their data in public fields, which System.Text.Json skips by
        // default; without this it would write an empty object and look far too fast.
        var stjOptions = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"JSON on a {megabytes:F2} MB record ({document.items.Count} items), MB/s:"));
        var write = Throughput(megabytes, () => Json.SerializeToString(document));
        var read = Throughput(megabytes, () => Json.DeserializeFromString<Document>(text));
        // Timed alone to show how much of a read goes into parsing, before typed objects are
        // filled.
        var parse = Throughput(megabytes, () => Json.GetPropertyTreeFromJson(text));
        var stjText = StjSerializer.Serialize(document, stjOptions);
        var stjWrite = Throughput(megabytes, () => StjSerializer.Serialize(document, stjOptions));
        var stjRead = Throughput(megabytes, () => StjSerializer.Deserialize<Document>(stjText, stjOptions));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  framework Json   write {write,7:F1}  read {read,7:F1}  (parse to tree only {parse:F1})"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  System.Text.Json write {stjWrite,7:F1}  read {stjRead,7:F1}"));
    }

    static double TimeStart(string assets)
    {
        // A new folder for each start keeps one run's saved data from reaching the next.
        var data = Path.Combine(Path.GetTempPath(), "nuzzleby-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World(new WorldOptions(new ManualClock(), 1, data, assets));
            // The watch starts after the world is built and is read before shutdown and saving, so
            // only set-up and the frames until initialization count.
            var watch = Stopwatch.StartNew();
            Core.Setup(world, StandInDevice.Create(world));
            if (!Core.IsInitialized) world.RunUntil(() => Core.IsInitialized, 600);
            var elapsed = watch.Elapsed.TotalMilliseconds;
            Core.ShutDown(clearServiceInstances: true);
            world.Preferences.Save();
            return elapsed;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    static Document MakeDocument()
    {
        // The fixed seed makes the scores repeat, so runs are timed on the same data.
        var random = new Random(7);
        // The quotes, tab and line separator put characters that need escaping, and one outside
        // ASCII, into the text.
        var document = new Document { title = "bench \"record\" with escapes\t\u2028", stamp = 1_700_000_000_000 };
        // About 1 MB of framework JSON.
        for (var i = 0; i < 6700; i++)
        {
            document.items.Add(new Item
            {
                id = i,
                name = "item-" + i.ToString(CultureInfo.InvariantCulture) + "-" + new string((char)('a' + i % 26), 12),
                score = random.NextDouble() * 1000,
                active = i % 3 == 0,
                tags = ["red", "kiss", "stage-" + (i % 40).ToString(CultureInfo.InvariantCulture)],
                position = new Position { x = i * 0.5f, y = -i, z = 3.25f },
            });
        }
        return document;
    }

    static double Throughput(double megabytes, Action work)
    {
        // One uncounted call warms the code up before the watch starts.
        work();
        var rounds = 0;
        var watch = Stopwatch.StartNew();
        // Runs until both 1.5 seconds and three rounds have passed, so slow work is still
        // averaged. For 1 MB, 150 rounds in 1.5 seconds give 100 MB/s.
        while (watch.Elapsed.TotalSeconds < 1.5 || rounds < 3)
        {
            work();
            rounds++;
        }
        return megabytes * rounds / watch.Elapsed.TotalSeconds;
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count takes the upper of the two middle values: index 2 of four. An empty
        // sequence gives 0.
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    static string FindAssets()
    {
        if (File.Exists(Path.Combine(Nuzzleby.Engine.Storage.Resources.DefaultRoot, "Core", "config.json"))) return Nuzzleby.Engine.Storage.Resources.DefaultRoot;
        // Climbs from the program's folder, then from the working directory, and takes the nearest
        // ancestor holding the configuration; GetDirectoryName returns null above the root, which
        // ends each climb.
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var folder = start; folder is not null; folder = Path.GetDirectoryName(folder))
                if (File.Exists(Path.Combine(folder, "assets", "Core", "config.json"))) return Path.Combine(folder, "assets");
        throw new DirectoryNotFoundException("The shipped assets folder with Core/config.json was not found.");
    }
}
