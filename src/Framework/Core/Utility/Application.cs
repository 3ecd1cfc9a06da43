using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;

namespace Sandrake.Engine;

/// <summary>
/// The world the framework runs in and its folders, copied once on the main thread so that worker threads can
/// read them.
/// </summary>
public static class Application
{
    public static World? World { get; private set; }

    public static string DataPath { get; private set; } = AppContext.BaseDirectory;

    public static string PersistentDataPath { get; private set; } = "";

    public static string TemporaryCachePath { get; private set; } = "";

    public static string StreamingAssetsPath { get; private set; } = "";

    public static bool IsBatchMode { get; private set; }

    /// <summary>The engine's console log of the attached world, if any.</summary>
    public static EngineLog? EngineLog => World?.Log;

    /// <summary>Attaches the framework to <paramref name="world"/>: its folders, its log and its main thread.</summary>
    public static void CacheRuntimeValues(World world)
    {
        World = world;
        DataPath = AppContext.BaseDirectory;
        PersistentDataPath = world.Options.DataFolder;
        TemporaryCachePath = Path.Combine(world.Options.DataFolder, "Cache");
        StreamingAssetsPath = world.Options.AssetsFolder;
        IsBatchMode = !Environment.UserInteractive || Console.IsOutputRedirected;
    }
}
