/*
 * Starts Core on the configuration that ships in the repository and checks that the services come
 * up without a logged error. It also holds helpers that LocalizationFixture uses: finding the
 * repository root, copying shipped assets into a test world, and faking the device locale.
 */
using Sandrake.Metadata;
using Sandrake.Native;

namespace Nuzzleby.Framework.Tests;

public sealed class CoreStartTests
{
    [Fact]
    public void Shipped_configuration_starts_every_service()
    {
        var config = File.ReadAllText(Path.Combine(RepositoryRoot(), "assets", "Core", "config.json"));
        using var test = new TestWorld(config);
        // The string tables must be in the world's assets before Setup, because the active
        // language is checked after the start.
        CopyShipped(test, "Localization");
        var succeeded = 0;
        Core.InitializationSucceeded += Count;
        try
        {
            Core.Setup(test.World, new DevicePlatform { Locale = new FixedLocale("en", "US") });
            test.World.RunFrames(3);
        }
        finally
        {
            // The event is static and outlives this test, so the handler has to come off even when
            // the start throws.
            Core.InitializationSucceeded -= Count;
        }
        Assert.True(Core.IsInitialized, string.Join("\n", test.Errors));
        Assert.Equal(1, succeeded);
        Assert.Empty(test.Errors);
        Assert.NotNull(Core.FrameHost);
        Assert.NotNull(Core.LoggerConfigurator);
        Assert.Equal("English", Core.GetService<Sandrake.Localization.ILocalizationService>()?.ActiveLanguage?.Name);
        Assert.NotNull(Core.GetService<Sandrake.Assets.IAssetsService>());

        void Count() => succeeded++;
    }

    /// <summary>Copies a folder of the shipped assets into the test world's assets.</summary>
    internal static void CopyShipped(TestWorld test, string folder)
    {
        var source = Path.Combine(RepositoryRoot(), "assets", folder);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders, so a file in assets/Localization/x
            // lands in Localization/x of the test world.
            var target = Path.Combine(test.AssetsFolder, folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    internal sealed record FixedLocale(string? Language, string? Country) : ISystemLocale;

    internal static string RepositoryRoot()
    {
        // Climbs from the test binaries to the first folder holding the solution file. If the base
        // path ends in a separator, the first step only strips it: "/r/bin/" becomes "/r/bin",
        // then "/r". Without the solution file in any parent, the climb runs out of folders and
        // Path.Combine throws on null.
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Nuzzleby.slnx"))) folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
