using Sandrake.Assets;
using Sandrake.Native;

namespace Nuzzleby.Framework.Tests.Assets;

/// <summary>
/// The framework started for real over a configuration whose "CoreAssets" node the test gives, with a loopback
/// server for the resources to come from.
/// </summary>
sealed class AssetsWorld : IDisposable
{
    public AssetsWorld(string coreAssets = "{}", Action<TestWorld>? beforeStart = null)
    {
        Server = new LoopbackServer();
        coreAssets = coreAssets.Replace("$server", Server.BaseUrl, StringComparison.Ordinal);
        Test = new TestWorld($$"""{"servicesFacade":{"initializeCoreAutomatically":true},"CoreAssets":{{coreAssets}}}""");
        beforeStart?.Invoke(Test);
        Core.Setup(Test.World, new DevicePlatform());
        Test.World.RunFrames(3);
        Assert.True(Core.IsInitialized, string.Join("\n", Test.Errors));
        Assets = Core.GetService<IAssetsService>()!;
    }

    public TestWorld Test { get; }

    public LoopbackServer Server { get; }

    public IAssetsService Assets { get; }

    public string Data(string relative) => Path.Combine(Test.DataFolder, relative);

    /// <summary>Runs frames until the condition holds; the network works in real time, so this waits on the clock.</summary>
    public void FramesUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"{what} did not happen in 20 s.");
            Test.World.Frame();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Server.Dispose();
        Test.Dispose();
    }
}
