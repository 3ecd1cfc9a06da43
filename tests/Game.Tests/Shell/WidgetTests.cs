/*
 * Tests small interface helpers one by one: the counting label, the profile picture, the coin
 * shower, the sliding rectangle, the CSV reader and the object pool. The animated ones live in a
 * scene of a `TestWorld`, whose manual clock moves only as frames are run, so each check lands at
 * a known moment. The sliding rectangle's hidden positions and the CSV reader are plain
 * calculations and need no frames.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Shell.Utility;

namespace Nuzzleby.Game.Tests.Shell;

[Collection("shell")]
public sealed class WidgetTests
{
    /// <summary>
    /// The label is added while the counter's initializer runs, so `_text` is already set when the
    /// counter joins the node.
    /// </summary>
    static CounterText Counter(TestWorld test, float speed = 1)
    {
        CounterText counter = null!;
        test.Load("counter", scene =>
        {
            var node = scene.Add("counter");
            counter = node.AddComponent(new CounterText { _text = node.AddComponent<Label>(), _speedFactor = speed });
        });
        return counter;
    }

    /// <summary>
    /// Duration is the difference / 150, capped at 1.5 s and then divided by the speed: 300 would
    /// take 2 s and is cut to 1.5, and 75 at speed 2 takes 0.25. A change of 0 takes no time but
    /// still reports start and end.
    /// </summary>
    [Theory]
    [InlineData(300, 1, 1.5f)]
    [InlineData(75, 1, 0.5f)]
    [InlineData(75, 2, 0.25f)]
    [InlineData(0, 1, 0f)]
    public void A_count_lasts_a_second_per_150_up_to_one_and_a_half_and_always_reports_its_end(int to, float speed, float seconds)
    {
        using var test = new TestWorld();
        var counter = Counter(test, speed);
        var trace = new List<string>();
        counter.OnStartCounting += () => trace.Add("start");
        counter.OnCountingDone += () => trace.Add("done");
        var tween = counter.SetCounter(to);
        Assert.Equal(seconds, tween.Duration, 4);
        // Frames are a sixtieth of a second on the manual clock.
        test.World.RunFrames((int)(seconds * 60) - 1);
        // The frames run so far stop one short of the end, for example 89 of 90 for 1.5 s, so only
        // the start has been reported.
        Assert.Equal(["start"], trace);
        test.World.RunFrames(2);
        Assert.Equal(["start", "done"], trace);
        // The label groups digits by the current culture, so the expected text is formatted the
        // same way.
        Assert.Equal(to.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), counter._text.Text);
    }

    [Fact]
    public void A_new_count_settles_the_running_one_first()
    {
        using var test = new TestWorld();
        var counter = Counter(test);
        counter.Prefix = "x";
        var trace = new List<string>();
        counter.OnStartCounting += () => trace.Add($"start {counter.TargetNumber}");
        counter.OnCountingDone += () => trace.Add($"done {counter.ViewingNumber}");
        // One frame later this count is still far from 1000. `AddCounter` first jumps it to its
        // end and reports that, then adds 50 to the target 1000, not to the number on show.
        counter.SetCounter(1000);
        test.World.Frame();
        counter.AddCounter(50);
        Assert.Equal(["start 1000", "done 1000", "start 1050"], trace);
        // Setting a number at once drops the running count without reporting an end. The 120
        // frames are 2 s, longer than any count lasts, so a late report would show up in the
        // trace.
        counter.SetCounterImmediately(7);
        test.World.RunFrames(120);
        Assert.Equal(3, trace.Count);
        Assert.Equal("x7", counter._text.Text);
    }

    /// <summary>
    /// The main and sub types ignore the character argument. The specified type compares it with
    /// the main character, the boy, and shows the chosen partner for the other one.
    /// </summary>
    [Theory]
    [InlineData(ProfilePictureImage.ProfilePictureType.Main, CharacterType.Girl, "main boy")]
    [InlineData(ProfilePictureImage.ProfilePictureType.Sub, CharacterType.Boy, "partner 2")]
    [InlineData(ProfilePictureImage.ProfilePictureType.Specified, CharacterType.Girl, "partner 2")]
    [InlineData(ProfilePictureImage.ProfilePictureType.Specified, CharacterType.Boy, "main boy")]
    public void A_profile_picture_of_the_other_type_is_the_chosen_partners(ProfilePictureImage.ProfilePictureType type, CharacterType character, string shown)
    {
        using var test = new TestWorld();
        // Only the texture's name is compared, so a single pixel of data is enough.
        Texture Picture(string name) => Texture.Later(name, 1, 1, () => new byte[4]);
        var database = new CharacterViewDatabase { mainCharacter = CharacterType.Boy, mainBoyProfilePicture = Picture("main boy"), mainGirlProfilePicture = Picture("main girl") };
        // Partner 0 is there as a wrong answer: the test passes only if the selected id 2 decides
        // the picture.
        foreach (var id in (int[])[0, 2])
            database.girlYearbookDatabase.characters.Add(new YearbookCharacter { id = id, characterName = $"P{id}", profilePicture = Picture($"partner {id}") });
        database.Initialize();
        // The selected id is static, so it is saved here and restored even if the assertion fails.
        var previous = YearbookManager.SelectedId;
        YearbookManager.SelectedId = 2;
        try
        {
            Texture? seen = null;
            ProfilePictureImage image = null!;
            test.Load("profile", scene => image = scene.Add("picture").AddComponent(new ProfilePictureImage { characterViewDatabase = database, show = t => seen = t }));
            image.FetchProfile(type, character);
            Assert.Equal(shown, seen?.Name);
        }
        finally
        {
            YearbookManager.SelectedId = previous;
        }
    }

    [Fact]
    public void A_money_shower_pops_up_around_its_source_and_lands_in_its_destination()
    {
        using var test = new TestWorld();
        MoneyConveyor conveyor = null!;
        List<UIRect> coins = [];
        test.Load("shower", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIRect>().Stretch();
            // Every box is anchored to the same corner, so the positions of coins, source and
            // destination can be compared directly.
            UIRect Box(string name, Vector2 at)
            {
                var rect = canvas.AddChild(name).AddComponent(new UIRect { SizeDelta = new Vector2(100, 100) });
                rect.Anchor = Vector2.Zero;
                rect.AnchoredPosition = at;
                return rect;
            }
            var source = Box("Button", new Vector2(540, 400));
            var counter = Box("Counter", new Vector2(860, 1800));
            coins = [Box("Coin 1", Vector2.Zero), Box("Coin 2", Vector2.Zero), Box("Coin 3", Vector2.Zero)];
            conveyor = canvas.AddComponent(new MoneyConveyor { source = source.Node, destination = counter.Node, moneyIcons = [.. coins.Select(c => c.Node)] });
        });
        test.World.Frame();
        // The coins stay hidden until `Play` is called.
        Assert.All(coins, c => Assert.False(c.Node.ActiveSelf));

        conveyor.Play();
        // After the pop (at most 0.2 s late and 0.3 s long), each coin is whole and near the button.
        test.World.RunFrames(31);
        // The 31 frames cover the 0.5 s of the slowest pop, 30 frames, plus one. The coins
        // scatter, so only their distance from the source is bounded.
        Assert.All(coins, c => Assert.True(c.Node.ActiveSelf && Vector2.Distance(c.AnchoredPosition, new Vector2(540, 400)) < 110));
        // By 1.7 s each has flown into the counter and shrunk away.
        test.World.RunFrames(75);
        // 106 frames have now passed, about 1.77 s. The position must match the destination
        // exactly, while the scale is compared to three decimals.
        Assert.All(coins, c => Assert.Equal(new Vector2(860, 1800), c.AnchoredPosition));
        Assert.All(coins, c => Assert.Equal(0, c.Node.LocalScale.X, 3));
    }

    [Fact]
    public void A_sliding_rectangle_hides_at_its_mirror_image_plus_the_offset()
    {
        using var test = new TestWorld();
        UIRect rect = null!;
        test.Load("slide", scene => rect = scene.Add("rect").AddComponent(new UIRect { AnchoredPosition = new Vector2(30, 120) }));
        // The default direction is vertical, which flips y: (30, 120) hides at (30, -120). The
        // horizontal case flips x and then adds the offset: -30 + 10 = -20 and 120 + 5 = 125.
        Assert.Equal(new Vector2(30, -120), new AnchoredShowingTweener(rect).HiddenPosition);
        Assert.Equal(new Vector2(-20, 125), new AnchoredShowingTweener(rect, AnchoredShowingTweener.Direction.Horizontal, new Vector2(10, 5)).HiddenPosition);
        var tweener = new AnchoredShowingTweener(rect);
        // `Show` moves the rectangle to its hidden place at once and then slides it back to where
        // it stood when the tweener was made.
        tweener.Show();
        Assert.Equal(new Vector2(30, -120), rect.AnchoredPosition);
        test.World.RunFrames(40);
        Assert.Equal(new Vector2(30, 120), rect.AnchoredPosition);
    }

    [Fact]
    public void Csv_fields_keep_quoted_commas_skip_commented_columns_and_read_as_numbers_where_they_can()
    {
        // One input covers the special cases: a quoted comma, a column whose header starts with
        // //, an empty line that yields no row, and the marks <c> for a comma and <br> for a line
        // break.
        var rows = CSVReader.Read("name,//note,count,ratio\n\"Mara, Jo\",x,12,0.5\n\nTheo<c>L,y,3a,\"line<br>two\"\n");
        Assert.Equal(2, rows.Count);
        Assert.Equal("Mara, Jo", rows[0]["name"]);
        Assert.False(rows[0].ContainsKey("//note"));
        // Values are typed by what they parse as: 12 is an int and 0.5 a float, while "3a" stays a
        // string. Callers must therefore cast to the type the cell really has.
        Assert.Equal(12, rows[0]["count"]);
        Assert.Equal(0.5f, rows[0]["ratio"]);
        Assert.Equal(("Theo,L", "3a", "line\ntwo"), ((string)rows[1]["name"], (string)rows[1]["count"], (string)rows[1]["ratio"]));
        Assert.Empty(CSVReader.Read("only,a,header"));
    }

    [Fact]
    public void The_object_pool_makes_one_object_when_empty_and_hands_a_returned_one_back_active()
    {
        using var test = new TestWorld();
        Engine.Scenes.Node template = null!, holder = null!;
        test.Load("pool", scene =>
        {
            template = scene.Add("template");
            template.AddComponent<UITransportable>();
            holder = scene.Add("holder");
        });
        // The template is what gets copied and the holder becomes the parent of the copies. The
        // first `Get` finds the pool empty and makes exactly one object, leaving none idle.
        var pool = new ObjectPool<UITransportable>(template, holder);
        var first = pool.Get();
        Assert.Equal((1, 0), (holder.Children.Count, pool.IdleCount));
        Assert.True(first.Node.ActiveSelf);
        // `Retrieve` switches the object off, and the next `Get` switches the same one on again
        // instead of making another.
        pool.Retrieve(first);
        Assert.False(first.Node.ActiveSelf);
        Assert.Same(first, pool.Get());
        Assert.True(first.Node.ActiveSelf);
    }
}
