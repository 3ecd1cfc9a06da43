/*
 * Tests the framework's helpers for handing work to the main thread, reading shipped files and
 * inspecting types by reflection. The helpers rely on static state: the constructor marks the
 * test's thread as the main one, and Dispose points Application back at this test's world before
 * tearing it down. Work is handed over from a real second thread that has finished before anything
 * is checked, so the results don't depend on timing.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Timing;
using Sandrake.Engine;
using Sandrake.Utility;

namespace Nuzzleby.Framework.Tests;

public sealed class UtilityTests : IDisposable
{
    readonly TestWorld test = new();

    /// <summary>
    /// The test runner may use another thread for each test, so the id is set again every time.
    /// </summary>
    public UtilityTests() => ThreadUtility.SetMainThreadId();

    public void Dispose()
    {
        // The asset test makes Application hold the values of a second world, and those must not
        // outlast it.
        Application.CacheRuntimeValues(test.World);
        test.Dispose();
    }

    [Fact]
    public void Work_handed_over_by_workers_runs_on_the_main_thread_in_order_and_a_failing_action_spares_the_rest()
    {
        var ran = new List<(string Name, bool OnMain)>();
        void Record(string name) => ran.Add((name, ThreadUtility.IsMainThread));
        OnWorker(() =>
        {
            ThreadUtility.ExecuteOnMainThread(() => Record("a"));
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("broken"));
            ThreadUtility.ExecuteOnMainThread(() => Record("c"));
        });
        // The worker has already ended, so an empty list means its actions were queued and not run
        // on the worker.
        Assert.Empty(ran);

        ThreadUtility.InvokeAwaitingCallbacks();
        // The world's own drain afterwards finds the work already run.
        test.World.MainThread.Drain();

        // The action between the two threw, so "c" shows that the queue went on after it. The
        // exception ends up as a logged error.
        Assert.Equal([("a", true), ("c", true)], ran);
        Assert.Single(test.Errors, e => e.Contains("broken"));
    }

    static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        // Waiting here guarantees that everything has been queued before the caller looks.
        worker.Join();
    }

    [Fact]
    public void The_world_drains_handed_over_work_without_a_frame_host()
    {
        var ran = 0;
        OnWorker(() => ThreadUtility.ExecuteOnMainThread(() => ran++));

        test.World.MainThread.Drain();
        // The second call finds the queue empty: whichever drain comes first runs the work, and
        // the count stays at 1.
        ThreadUtility.InvokeAwaitingCallbacks();

        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData("game.apk", "game.apk", "shipped")]
    [InlineData("game.apk", "base.apk", "installed")]
    [InlineData("game", "base", null)]
    public void A_shipped_asset_is_also_found_under_the_installed_package_name(string package, string holder, string? expected)
    {
        // The world is told that its assets lie under package while the file is written under
        // holder. For "game.apk" and "base.apk" the path given has no such file, and the lookup
        // finds it in the neighbouring base.apk. Without the .apk ending, as with "game" and
        // "base", there is no such fallback and the result is null.
        var assets = Path.Combine(test.Root, package, "assets");
        var file = Path.Combine(test.Root, holder, "assets", "Core", "a.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, holder == package ? "shipped" : "installed");
        Application.CacheRuntimeValues(new World(new WorldOptions(new ManualClock(), 1, test.DataFolder, assets)));

        Assert.Equal(expected, FileUtility.ReadTextFile("Core/a.txt", TargetDirectory.StreamingAssets));
        // Existence has to follow the same fallback as reading, or callers that check first would
        // miss a file that can be read.
        Assert.Equal(expected is not null, FileUtility.FileExists("Core/a.txt", TargetDirectory.StreamingAssets));
    }

    class Base
    {
#pragma warning disable CS0169, CS0649 // read only through reflection
        readonly int inherited;
    }

    sealed class Derived : Base
    {
        public readonly int own;
        readonly string? hidden;
        public static int shared;
#pragma warning restore CS0169, CS0649
    }

    [Fact]
    public void All_fields_of_a_type_are_its_own_then_its_bases_public_or_not()
    {
        // The static field "shared" is absent from the result, so only instance fields count. The
        // private field of the base must be there, although reflection on Derived alone doesn't
        // return it.
        Assert.Equal(["own", "hidden", "inherited"], ReflectionUtility.GetAllFieldsForType(typeof(Derived)).Select(static f => f.Name));
    }

    [Fact]
    public void A_dictionary_gives_its_key_and_value_types_and_anything_else_is_refused()
    {
        Assert.Equal((typeof(string), typeof(List<int>)), ReflectionUtility.GetDictionaryValueFieldInfo(typeof(Dictionary<string, List<int>>)));
        Assert.Throws<ArgumentException>(() => ReflectionUtility.GetDictionaryValueFieldInfo(typeof(List<int>)));
    }
}
