using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Text;
using Sandrake.Utility;

namespace Nuzzleby.Desktop;

/// <summary>
/// Code the main thread is about to meet for the first time, run once on a thread of its own while the window
/// opens, so that compiling it and setting up its types is done, or under way, by the time the main thread gets
/// there: in a build compiled as it runs, first uses are most of the time to the first screen. Only what is safe
/// from any thread and touches no world: the static set-up of types, the JSON reader on a throwaway text, the
/// physics library on a throwaway world. A step that fails leaves the main thread to do it as before.
/// </summary>
public static class StartWarmUp
{
    public static void Begin() => new Thread(Run) { IsBackground = true, Name = "Start warm-up" }.Start();

    static void Run()
    {
        // In the order the main thread meets them.
        Step(static () => RuntimeHelpers.RunClassConstructor(typeof(LevelList).TypeHandle));
        Step(static () => _ = ReflectionUtility.AllTypes);
        Step(static () => RuntimeHelpers.RunClassConstructor(typeof(Icu).TypeHandle));
        Step(static () => _ = CultureInfo.CurrentCulture.CompareInfo.Compare("a", "B", CompareOptions.IgnoreCase));
        Step(static () => new Jitter2.World().Step(0.02f, false));
        Step(static () =>
        {
            using var document = JsonDocument.Parse("[1]");
            _ = document.RootElement.Deserialize<int[]>();
            _ = JsonSerializer.Serialize(new List<int> { 1 });
            // The preferences' writer: it holds their lock while it writes them out.
            _ = new JsonObject { ["a"] = JsonValue.Create(1), ["b"] = JsonValue.Create(1f), ["c"] = JsonValue.Create("c") }.ToJsonString();
        });
        Step(static () => RuntimeHelpers.RunClassConstructor(typeof(Clips).TypeHandle));
    }

    static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Nothing is lost: the main thread meets the same code as it would have without the warm-up.
        }
    }
}
