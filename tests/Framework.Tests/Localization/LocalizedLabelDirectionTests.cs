/*
 * Checks that mixed-direction text typed into a localized label, with the fixture set to "ar", is
 * drawn in the order a reader should see. Each case from MixedDirectionText goes into a
 * LocalizedLabel inside a small canvas scene. The world then runs until the scene has loaded, and
 * the label's text is shaped and compared with the expected line. Without the ICU library the
 * cases are skipped.
 */
using System.Numerics;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Framework.Localization;
using Nuzzleby.Testing;
using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

/// <summary>The localized layout hands its label display-order text, and the label draws it as it stands.</summary>
public sealed class LocalizedLabelDirectionTests : IDisposable
{
    readonly LocalizationFixture fixture = new("ar");

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var (name, typed, shown) in MixedDirectionText.Cases) cases.Add(name, typed, shown);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mixed_lines_are_drawn_in_reading_order(string name, string typed, string shown)
    {
        Assert.SkipUnless(BidiText.IsAvailable, "The system ICU library (libicuuc) could not be loaded.");
        var world = fixture.Test.World;
        LocalizedLabel? localized = null;
        world.Scenes.Register("text", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.AddComponent<Canvas>();
            var node = canvas.AddChild("Text");
            node.AddComponent<UIRect>().SizeDelta = new Vector2(1000, 200);
            node.AddComponent<Label>();
            localized = node.AddComponent<LocalizedLabel>();
            localized.Style = new TextStyle { Font = fixture.Font("Nunito_900Black"), Size = 60 };
            localized.SetNonLocalizedText(typed);
        });
        var load = world.Scenes.LoadAsync("text");
        world.RunUntil(() => load.IsDone, 10);
        world.RunFrames(2);

        var label = localized!.Label;
        // Each line is shaped by itself and the results are rejoined with the same newline, so the
        // comparison is about the drawn order and not just the string the label stores.
        var drawn = string.Join("\n", label.Text.Split('\n').Select(line => MixedDirectionText.Shown(line, TextRasterizer.Shape(line, label.Style!))));

        Assert.True(shown == drawn, $"{name}: shows {drawn}");
    }

    public void Dispose() => fixture.Dispose();
}
