/*
 * Gives the localization tests a running Core and a label that needs no renderer.
 * LocalizationFixture copies the shipped tables and fonts, starts Core for the requested device
 * language and exposes the resulting service. FakeLabel stands between a test and a label
 * controller: the test sets its box and font, and the controller's output stays readable on it.
 */
using Nuzzleby.Engine.Text;
using Sandrake.Localization;
using Sandrake.Native;

namespace Nuzzleby.Framework.Tests.Localization;

/// <summary>The framework started on the shipped configuration and string tables, on a device set to a language.</summary>
public sealed class LocalizationFixture : IDisposable
{
    public LocalizationFixture(string deviceLanguage = "en")
    {
        var root = CoreStartTests.RepositoryRoot();
        Test = new TestWorld(File.ReadAllText(Path.Combine(root, "assets", "Core", "config.json")));
        CoreStartTests.CopyShipped(Test, "Localization");
        CoreStartTests.CopyShipped(Test, "fonts");
        Core.Setup(Test.World, new DevicePlatform { Locale = new CoreStartTests.FixedLocale(deviceLanguage, null) });
        Test.World.RunFrames(1);
        // A start without the service stops here with the logged errors in the message, instead of
        // failing later on a null.
        Service = Core.GetService<ILocalizationService>() ?? throw new InvalidOperationException("No localization service: " + string.Join("\n", Test.Errors));
    }

    public TestWorld Test { get; }

    public ILocalizationService Service { get; }

    public Font Font(string name) => Fonts.Get(name, Test.AssetsFolder);

    public void Dispose() => Test.Dispose();
}

/// <summary>A label that records what the layout handed it.</summary>
public sealed class FakeLabel(Font font, float width, float height, int fontSize = 50) : ILocalizedLabel
{
    public event Action? FontChanged;

    public float MaximumWidth { get; set; } = width;

    public float MaximumHeight { get; set; } = height;

    public float LineSpacing => 1;

    public int FontSize => fontSize;

    public bool Resize { get; set; } = true;

    public bool IsActive => true;

    public bool SupportRichText => false;

    public bool AlwaysApplyBiDi { get; set; }

    public Font Font
    {
        get => font;
        set
        {
            // The font is stored before the event, so a handler that reads Font gets the new one.
            // The event is raised on every assignment, even of the same font.
            font = value;
            FontChanged?.Invoke();
        }
    }

    public object? Context => null;

    public float FontPixelScale => 1;

    /// <summary>
    /// Starts at -1, a value no layout would give, so a label that was never scaled can't pass for
    /// one at scale 1.
    /// </summary>
    public float Scale { get; private set; } = -1;

    public string Text { get; private set; } = "";

    public int Updates { get; private set; }

    public void ApplyScale(float scale) => Scale = scale;

    public void SetText(string text) => Text = text;

    public void Updated() => Updates++;
}
