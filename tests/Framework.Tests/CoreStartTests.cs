namespace Nuzzleby.Framework.Tests;

public sealed class CoreStartTests
{
    [Fact]
    public void Shipped_configuration_starts_every_service()
    {
        var config = File.ReadAllText(Path.Combine(RepositoryRoot(), "assets", "Core", "config.json"));
        using var test = new TestWorld(config);
        var succeeded = 0;
        Core.InitializationSucceeded += Count;
        try
        {
            Core.Setup(test.World);
            test.World.RunFrames(3);
        }
        finally
        {
            Core.InitializationSucceeded -= Count;
        }
        Assert.True(Core.IsInitialized, string.Join("\n", test.Errors));
        Assert.Equal(1, succeeded);
        Assert.Empty(test.Errors);
        Assert.NotNull(Core.FrameHost);
        Assert.NotNull(Core.LoggerConfigurator);

        void Count() => succeeded++;
    }

    internal static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Nuzzleby.slnx"))) folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
