using System.Text.Json.Nodes;

namespace Nuzzleby.Desktop.Tests;

/// <summary>
/// The game's program folder copied beside the tests with its shipped configuration changed, as a tester points
/// a build at other servers; the large native libraries are linked, not copied.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    public ProgramCopy(Action<JsonObject> configure)
    {
        Folder = Directory.CreateTempSubdirectory("nuzzleby-program-").FullName;
        var source = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(source)) File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), Path.Combine(source, "runtimes"));
        CopyFolder(Path.Combine(source, "assets"), Path.Combine(Folder, "assets"));
        var config = Path.Combine(Folder, "assets", "Core", "config.json");
        var tree = JsonNode.Parse(File.ReadAllText(config))!.AsObject();
        configure(tree);
        File.WriteAllText(config, tree.ToJsonString());
    }

    public string Folder { get; }

    /// <summary>The game's assembly in the copy, to run with <c>dotnet</c>.</summary>
    public string Game => Path.Combine(Folder, "Nuzzleby.dll");

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
