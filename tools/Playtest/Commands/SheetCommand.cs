using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Sheets;
using SkiaSharp;

namespace Nuzzleby.Playtest.Commands;

/// <summary>Films every cell of a contact sheet in a world of its own and tiles them into one picture.</summary>
public sealed class SheetCommand : ICommand
{
    const string CellScene = "SheetCell";

    // A cell waiting on its moment that has not come in two minutes of game will not.
    const int UntilFrames = 60 * 120;

    public static IReadOnlyList<ISheet> All() =>
        [.. typeof(SheetCommand).Assembly.GetTypes()
            .Where(static t => typeof(ISheet).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(static t => (ISheet)Activator.CreateInstance(t)!)
            .OrderBy(static s => s.Name, StringComparer.Ordinal)];

    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "sheet takes one sheet name" : arguments.Value("--film") is null ? "sheet needs --film DIR" : "";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var name = arguments.Words[0];
        var sheet = All().FirstOrDefault(s => s.Name == name);
        if (sheet is null)
        {
            Console.Error.WriteLine($"no sheet named '{name}'; sheets: {string.Join(", ", All().Select(static s => s.Name))}");
            return 1;
        }
        var folder = arguments.Value("--film")!;
        using var display = VirtualDisplay.Ensure();
        using var camera = new FilmCamera();
        var pictures = new List<(string, SKBitmap)>();
        var failures = 0;
        var index = 0;
        // --only keeps the cells whose caption holds the words, so one stage or one place can be looked at alone.
        var only = arguments.Value("--only");
        foreach (var cell in sheet.Cells())
        {
            if (only is not null && !cell.Caption.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                index++;
                continue;
            }
            using var session = new Session(seed: 1);
            camera.Serve(session.World);
            session.World.Scenes.Register(CellScene, cell.Build);
            var load = session.World.Scenes.LoadAsync(CellScene);
            session.World.RunUntil(() => load.IsDone, 10);
            if (cell.Until is { } until && !session.World.RunUntil(() => until(load.Scene!), UntilFrames))
            {
                Console.Error.WriteLine($"{cell.Caption}: its moment never came");
                failures++;
            }
            session.World.RunFrames(cell.Frames);
            var rgba = camera.Capture(session.World);
            var picture = Picture.ToBitmap(rgba, camera.Width, camera.Height);
            Picture.Save(picture, Path.Combine(folder, $"{name}-{++index:D2}.png"));
            pictures.Add((cell.Caption, picture));
            if (session.Check(null) != 0) failures++;
            // The cell's scenes leave the event bus and the game's statics before the next cell's world starts.
            foreach (var scene in session.World.Scenes.Loaded.ToArray()) session.World.Scenes.UnloadAsync(scene);
            session.World.Frame();
        }
        if (pictures.Count == 0)
        {
            Console.Error.WriteLine($"sheet '{name}' has no cells");
            return 1;
        }
        using var tiled = ContactSheet.Tile(pictures, sheet.Columns);
        var path = Path.Combine(folder, $"{name}.png");
        Picture.Save(tiled, path);
        foreach (var (_, picture) in pictures) picture.Dispose();
        Console.WriteLine(path);
        return failures == 0 ? 0 : 1;
    }
}
