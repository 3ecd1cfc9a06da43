/*
 * Films the same seven UI texts once for each of four languages, to show whether the translations
 * fit their boxes, and adds one cell of mixed-direction Arabic. For a language cell, Build first
 * restarts the framework on a device that reports that language, then stacks the boxes with Line,
 * where a LocalizedLabel is given each text's key. The state behind Core is static and shared
 * between cells, so StartFramework has to run before the labels are made. Mixed hands finished
 * strings to the kit's widgets and does not start the framework.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Framework.Localization;
using Sandrake.Localization;
using Sandrake.Metadata;
using Sandrake.Native;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// A few screen texts in every shipped language, laid out by the localized labels: one cell a language; and a last
/// cell of Arabic lines holding a Latin name, numbers and punctuation, in the kit's own text styles.
/// </summary>
public sealed class LocalizationSheet : ISheet
{
    /// <summary>
    /// Each name is both the cell's caption and the input to CodeOf. A language added here needs an
    /// arm there too, or it falls through to "en" under its own caption.
    /// </summary>
    static readonly string[] Languages = ["English", "Spanish", "Russian", "Arabic"];

    public string Name => "localization";

    public IEnumerable<SheetCell> Cells() =>
        Languages.Select(static language => new SheetCell(language, scene => Build(scene, language)))
            .Append(new SheetCell("Arabic, mixed", Mixed));

    static void Mixed(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Dusk).Node;
        Widgets.Headline(screen, "هل تستمتع بـ Nuzzleby؟", Palette.Rose, 116).At(Align.Top, 0, -120);
        var popup = Widgets.Popup(screen, "المرحلة 12 من 30", 560, close: false, titleSize: 76).At(Align.Top, 0, -420);
        Widgets.Text(popup.Content, "(اربح 1,250 قطعة!)", TextStyles.Body(scene.World)).At(Align.Top, 0, -20);
        Widgets.CoinCounter(popup.Content, 1250).At(Align.Center, 0, -40);
        Widgets.Bubble(screen, "أحب Nuzzleby كثيرًا!", mine: false).At(Align.Top, -120, -1060);
        Widgets.Bubble(screen, "Play 3 مرة أخرى؟", mine: true).At(Align.Top, 120, -1200);
        Widgets.Text(screen, "Nuzzleby تحبك", TextStyles.OnColour(scene.World, 100)).At(Align.Top, 0, -1400);
    }

    static void Build(Scene scene, string language)
    {
        StartFramework(scene, language);
        var canvas = scene.Add("Canvas");
        canvas.AddComponent<Canvas>();
        var background = canvas.AddChild("Background");
        background.AddComponent<UIRect>().Stretch();
        background.AddComponent(new Image { Colour = Colour.Hex("#4A2150") });

        var font = Fonts.Get("Nunito_900Black", scene.World.Resources.Root);
        // Top edge of the next box, as a negative distance from the canvas top. Line moves it on
        // by reference: after the 220-high title it is -370, and the seventh box ends at -1760.
        var y = -120f;
        // Short, long and parameterised texts; the long one has to wrap or shrink to stay in its box.
        Line(canvas, "Title", font, 120, ref y, 220, "stage_title", "12");
        Line(canvas, "Tap", font, 84, ref y, 160, "tap_to_start");
        Line(canvas, "Hold", font, 84, ref y, 240, "hold_to_kiss");
        Line(canvas, "Instruction", font, 84, ref y, 300, "kiss_instruction");
        Line(canvas, "Clear", font, 96, ref y, 180, "stage_clear");
        Line(canvas, "Look", font, 72, ref y, 200, "pick_new_look");
        Line(canvas, "Play", font, 72, ref y, 160, "play_stage", "3");
    }

    static void Line(Node canvas, string name, Font font, float size, ref float y, float height, string key, params string[] parameters)
    {
        var node = canvas.AddChild(name);
        var rect = node.AddComponent<UIRect>();
        // With anchor and pivot both at the top centre, y is the box's top edge, so a taller box
        // grows downwards only.
        rect.Anchor = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, y);
        rect.SizeDelta = new Vector2(900, height);
        y -= height + 30;
        // The box itself, faintly, so clipping shows.
        node.AddComponent(new Image { Colour = Colour.Hex("#FFFFFF").WithAlpha(0.08f) });
        var label = node.AddChild("Text");
        label.AddComponent<UIRect>().Stretch();
        label.AddComponent<Label>();
        var localized = label.AddComponent<LocalizedLabel>();
        localized.Style = new TextStyle
        {
            Font = font,
            Size = size,
            Colour = Colour.White,
            OutlineColour = Colour.Hex("#4A2150"),
            OutlineWidth = 8,
            Drop = 6,
        };
        localized.Controller.wrapMode = WrapMode.Allowed;
        localized.SetText(key, parameters);
    }

    /// <summary>Starts the framework in this cell's world, on a device set to the cell's language.</summary>
    static void StartFramework(Scene scene, string language)
    {
        // Core outlives a scene, so an earlier cell can leave it initialised in another language.
        // It is shut down with its services, and the configuration and its cache are dropped,
        // before Setup binds it to this cell's world and locale.
        if (Core.IsInitialized) Core.ShutDown(clearServiceInstances: true);
        Core.Config = null;
        Sandrake.Config.ConfigTools.ResetConfigCache();
        Core.Setup(scene.World, new DevicePlatform { Locale = new DeviceLocale(CodeOf(language)) });
    }

    static string CodeOf(string language) => language switch
    {
        "Spanish" => "es",
        "Russian" => "ru",
        "Arabic" => "ar",
        _ => "en",
    };

    sealed record DeviceLocale(string Language) : ISystemLocale
    {
        string? ISystemLocale.Language => Language;

        public string? Country => null;
    }
}
