/*
 * Covers the filtered logger: which category entry applies to a caller, when a loaded
 * configuration takes effect, and that hidden messages cost no formatting. Tests add a Filters
 * configuration to the static Log, send messages from known callers and read what reached Capture.
 * Both Log and Capture.Lines are static, so each such test clears the lines first and removes its
 * configuration in a finally block.
 */
using Sandrake;
using Sandrake.FilteredLogger;

namespace Nuzzleby.Framework.Tests;

public sealed class LoggerTests
{
    sealed class Filters(params CategoryConfig[] categories) : ILoggerOutputConfig
    {
        public IReadOnlyList<CategoryConfig>? Categories => categories;

        public Severity TypeFilter => Severity.All;

        public Type OutputProviderType => typeof(Capture);

        public bool DisableBuiltInOutput => true;
    }

    const string Here = "Nuzzleby.Framework.Tests";

    /// <summary>Keeps what it is given, apart from the engine log that other configurations also write to.</summary>
    public sealed class Capture : ILoggerOutput
    {
        /// <summary>
        /// Static because a configuration names its output by type, which leaves a test without an
        /// instance to read from.
        /// </summary>
        public static readonly List<string> Lines = [];

        public void Log(string message, uint priority, Severity severity) => Lines.Add(message);

        public void Log(string message, uint priority, Severity severity, object? context) => Lines.Add(message);
    }

    [Fact]
    public void The_most_specific_category_decides_severity_and_priority()
    {
        using var test = new TestWorld();
        Capture.Lines.Clear();
        // Messages sent from this class match both the namespace entry and the longer LoggerTests
        // entry, and the longer one wins. Of the two LoggerTests entries the first counts: "shown
        // at 5" gets through although the second says None.
        var filters = new Filters(
            new CategoryConfig(Here, Severity.Error),
            new CategoryConfig(Here + ".LoggerTests", Severity.All, minimumPriority: 5),
            new CategoryConfig(Here + ".LoggerTests", Severity.None));
        Log.AddConfig(filters);
        try
        {
            Log.Warning("shown at 5", 5);
            // Priority 3 is below the minimum of 5, so this is dropped even though the entry
            // admits all severities.
            Log.Warning("hidden at 3", 3);
            Quiet.Warn();
            Quiet.Fail();
        }
        finally
        {
            Log.RemoveConfig(filters);
        }
        // The warning about duplicate categories may reach Capture too, so it is left out here and
        // checked in the world's log below.
        Assert.Equal(["shown at 5", "other class error"], Capture.Lines.Where(static m => !m.Contains("duplicate")));
        Assert.Single(test.Warnings, w => w.Contains("contains duplicate categories:\n" + Here + ".LoggerTests"));
    }

    /// <summary>
    /// A caller of its own, so its messages fall under the namespace entry: the warning is hidden
    /// and the error shown.
    /// </summary>
    static class Quiet
    {
        public static void Warn() => Log.Warning("other class warning");

        public static void Fail() => Log.Error("other class error");
    }

    [Fact]
    public void A_logger_made_before_the_configuration_loads_takes_up_its_filter_when_it_does()
    {
        using var test = new TestWorld();
        // The logger has to be created with no configuration loaded, or the first check would see
        // an earlier filter.
        Sandrake.Config.ConfigTools.ResetConfigCache();
        var logger = new Logger();
        Assert.True(logger.CanDisplay(null, 0, Severity.Warning));

        try
        {
            Sandrake.Config.ConfigTools.LoadConfig("{\"logger\":{\"releaseBuildFilterSettings\":{\"typeFilter\":4}}}");

            Assert.False(logger.CanDisplay(null, 0, Severity.Warning));
            Assert.True(logger.CanDisplay(null, 0, Severity.Error));
        }
        finally
        {
            // Every logger takes up a loaded configuration, the framework's own too: give them all the default
            // filter back, or the tests after this one lose their warnings.
            Sandrake.Config.ConfigTools.LoadConfig("{}");
        }
    }

    [Fact]
    public void A_hidden_message_is_never_built()
    {
        using var test = new TestWorld();
        Capture.Lines.Clear();
        var filters = new Filters(new CategoryConfig(Here, Severity.Error));
        Log.AddConfig(filters);
        var built = 0;
        try
        {
            Log.Info(() =>
            {
                built++;
                return "info";
            });
            // Formatting the argument would throw from its ToString, so reaching the end of the
            // test shows that the format call was skipped as well.
            Log.InfoFormat("{0}", new Explodes());
        }
        finally
        {
            Log.RemoveConfig(filters);
        }
        Assert.Equal(0, built);
        Assert.Empty(Capture.Lines);
    }

    sealed class Explodes
    {
        public override string ToString() => throw new InvalidOperationException("formatted");
    }

    [Fact]
    public void Categories_are_the_dotted_prefixes_of_the_caller()
    {
        // The method name forms the last and most specific category, so a filter can address a
        // single method.
        Assert.Equal(["Sandrake", "Sandrake.Assets", "Sandrake.Assets.AssetsService", "Sandrake.Assets.AssetsService.Initialize"],
            Logger.CategoriesOf(typeof(Sandrake.Assets.AssetsService), "Initialize"));
    }
}
