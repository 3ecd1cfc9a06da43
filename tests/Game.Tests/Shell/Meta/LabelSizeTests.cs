/*
 * Walks through the shell's screens in three languages and collects every visible label whose text
 * was shrunk too far or that shows a string key instead of its text. Look does the check for one
 * screen, while the test body moves from home through the popups and the yearbook to a stage's
 * ready, playing and clear screens. Findings are gathered and reported together at the end, so one
 * run lists all the problems.
 */
using System.Text.Json;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Rating;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class LabelSizeTests
{
    // The smallest text the screens may show.
    const float Smallest = 36;

    [Theory]
    [InlineData("english")]
    [InlineData("spanish")]
    [InlineData("russian")]
    public void No_label_on_the_shell_screens_shrinks_below_the_smallest_size_or_shows_a_key(string language)
    {
        using var test = new TestWorld(shippedAssets: true);
        Dictionary<string, string> Table(string name) => JsonSerializer.Deserialize<Dictionary<string, string>>(test.World.Resources.ReadText($"Localization/Strings/{name}")!)!;
        var table = Table(language);
        // A key missing from the table gives null here.
        Texts.Use(key => table.GetValueOrDefault(key));
        try
        {
            test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
            // A later level and a four-digit coin balance give the labels longer numbers to fit.
            test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
            var run = new MetaRun(test);
            var small = new List<string>();
            void Look(string screen)
            {
                // Lets the screen finish its transition, as labels are measured as they stand.
                test.World.RunFrames(40);
                foreach (var label in run.Scene.FindComponents<Label>(includeInactive: false))
                {
                    // Half a unit is allowed for rounding: 35.5 still passes and 35.4 is reported.
                    // Empty labels are skipped.
                    if (label.Text.Length > 0 && label.FittedSize < Smallest - 0.5f)
                        small.Add($"{screen}: \"{label.Text}\" at {label.FittedSize:0}");
                    // A label whose whole text is a key of the table was never translated.
                    if (table.ContainsKey(label.Text)) small.Add($"{screen}: the key \"{label.Text}\" in place of its text");
                }
            }

            Look("home");
            foreach (var id in (string[])["option", RateMePopup.PopupId])
            {
                var popup = run.Frame.ShowPopup(id)!;
                Look(id);
                run.Frame.ClosePopup(popup);
                // The closed popup needs time to leave, or its labels would be counted with the
                // next screen.
                test.World.RunFrames(30);
            }
            EventBroadcaster.Broadcast(new YearbookEvents.Open());
            Look("yearbook");
            // The yearbook has to be closed first, because the next tap is meant for the play
            // button on home.
            run.Scene.FindComponent<Nuzzleby.Game.Shell.Progression.YearbookUI>()!.Close();

            // The ready, playing and clear screens of a stage.
            run.Tap(run.Scene.FindComponent<HomeUI>()!.leaveHomeButton.Node);
            Assert.True(run.RunUntil(() => run.Frame.IsCurrentScreen("stage_ready"), 30));
            Look("ready");
            run.Tap(new System.Numerics.Vector2(540, 960));
            Look("playing");
            run.Stage!.Clear();
            // The clear screen is made when it first opens.
            Assert.True(run.RunUntil(() => run.Scene.FindComponent<Nuzzleby.Game.Shell.Progression.StageClearUI_YearbookReport>() is { } report
                && report.noThanksButton.Node.ActiveInHierarchy, 400));
            Look("clear");
            Assert.True(small.Count == 0, string.Join("\n", small));
        }
        finally
        {
            // The other tests read the shipped English, as the meta scene installs it.
            var english = Table("english");
            // The text lookup is static and would otherwise stay in this run's language.
            Texts.Use(key => english.GetValueOrDefault(key));
        }
    }
}
