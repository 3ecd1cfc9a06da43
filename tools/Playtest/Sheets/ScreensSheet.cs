/*
 * Builds ten fixed pictures of game screens from the UI kit, with no saved player, events or
 * controllers behind them. Each cell's method makes a screen with Widgets.Screen, hangs widgets on
 * its node and places them by literal positions, borrowing faces from MockFaces where a person is
 * shown. The methods share no state and can run in any order. Names, prices and progress are
 * literals too, so values that must agree within a screen have to be changed together.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>The screens of the game as static mock-ups built from the UI kit, to hold beside the look.</summary>
public sealed class ScreensSheet : ISheet
{
    public string Name => "kit";

    public IEnumerable<SheetCell> Cells() =>
    [
        new("home", Home),
        new("ready", Ready),
        new("playing", Playing),
        new("clear", Clear),
        new("fail", Fail),
        new("yearbook", Yearbook),
        new("makeover", Makeover),
        new("chat", Chat),
        new("toast and options", Options),
        new("privacy notice", Privacy),
    ];

    static void Home(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Meadow).Node;
        Widgets.IconButton(screen, Icon.Settings, Palette.Sky, 140).Centre(114, 120);
        Widgets.CoinCounter(screen, 1250).Centre(858, 120);
        Widgets.Logo(screen, 210).Centre(540, 470);
        // Kept in a variable because the badge hangs on the button, not on the screen, and so
        // follows it when it is moved.
        var yearbook = Widgets.IconButton(screen, Icon.Yearbook, Palette.Gold, 196).Centre(156, 1290);
        Widgets.Badge(yearbook);
        Widgets.AdTile(screen).Centre(903, 1272);
        Widgets.MainButton(screen, "Play stage 12", Palette.Mint, width: 870).Centre(540, 1584);
    }

    /// <summary>
    /// The coin counter and the ad tile repeat Home's positions, (858, 120) and (903, 1272). Move
    /// them in both methods, or the two pictures stop lining up.
    /// </summary>
    static void Ready(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Meadow).Node;
        Widgets.IconButton(screen, Icon.Home, Palette.Sky, 140).Centre(114, 120);
        Widgets.CoinCounter(screen, 1250).Centre(858, 120);
        Widgets.Ribbon(screen, "Stage 12", 124, width: 600, height: 200).Centre(540, 395);
        Widgets.AdTile(screen).Centre(903, 1272);
        Widgets.Headline(screen, "Tap to start", Palette.Gold, 130).Centre(540, 1570);
    }

    static void Playing(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Meadow).Node;
        Widgets.Pill(screen, "STAGE 12", 370, 96, 44).Centre(540, 112);
        // An empty pill serves as the frame of the progress bar. It runs from 205 to 1025 across
        // the screen; the bar, 720 wide and 28 in from the right, runs from 277 to 997, leaving
        // the left end for the heart gauge.
        var frame = Widgets.Pill(screen, "", 820, 120).Centre(615, 290);
        Widgets.Bar(frame.Node, 720, 64, 0.64f).At(Align.Right, -28, 4);
        // The fill and its caption are separate arguments, and the bar above takes the same 0.64,
        // so a new value has to be written in three places.
        Widgets.HeartGauge(screen, 240, 0.64f, "64%").Centre(165, 285);
        Widgets.Strip(screen, "Kiss, and don't get caught!", 170, 1240, 66).Centre(540, 680).Turned(5);
        Widgets.TapTarget(screen, 300).Centre(540, 1335);
        Widgets.Text(screen, "Hold to kiss", TextStyles.OnColour(scene.World, 76)).Centre(540, 1640);
    }

    static void Clear(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Dusk).Node;
        // The area is 1750 high and raised by 170, so it reaches 1920, the full height of the
        // page. It is added first so that the other widgets come after it.
        Widgets.Confetti(screen, 70, 3, new Vector2(1080, 1750)).At(Align.BottomLeft, 0, 170);
        Widgets.CoinCounter(screen, 1250).Centre(858, 120);
        Widgets.Headline(screen, "Stage clear!", Palette.Gold, 150).Centre(537, 320);
        Widgets.Portrait(screen, Colour.Hex("#FFE7A8"), 290, MockFaces.Paint("mara", "#8A4A2A", "#F6C9A8", "#3FB98E"), shadow: true).Centre(537, 583);
        Widgets.HeartGauge(screen, 430, 0.62f).Centre(537, 935);
        Widgets.Ribbon(screen, "Crush", 76, width: 300, height: 130).Centre(537, 1225);
        Widgets.MainButton(screen, "More love", Palette.Violet, Art.Medium, 713, Icon.Ad).Centre(537, 1475);
        Widgets.QuietButton(screen, "No thanks", onDark: true, width: 330).Centre(537, 1657);
    }

    static void Fail(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Blush).Node;
        Widgets.Burst(screen, "Busted!", 900, 600).Centre(550, 500).Turned(6);
        Widgets.MainButton(screen, "Retry", Palette.Mint, width: 713, icon: Icon.Retry).Centre(540, 1584);
    }

    static void Yearbook(Scene scene)
    {
        var world = scene.World;
        var screen = Widgets.Screen(scene, Backdrop.Petal).Node;
        Widgets.Header(screen, "Yearbook", 250, 84);
        // The count is plain text and is not worked out from the rows below.
        Widgets.Pill(screen, "2/6", 190, 96, 50).Centre(756, 100);
        Widgets.IconButton(screen, Icon.Close, Palette.Sky, 130).Centre(963, 98);
        (string Name, string Level, string Bond, Colour BondColour, float Love, string Hair, string Skin, string Shirt, string Disc)[] people =
        [
            ("Mara", "Lv 3", "Crush", Palette.Rose.Lip, 0.6f, "#8A4A2A", "#F6C9A8", "#FFFFFF", "#FFE7A8"),
            ("Theo", "Lv 2", "Friend", Palette.Rose.Lip, 0.3f, "#2A1A1A", "#A86A48", "#FFFFFF", "#BDE6FF"),
            ("Imani", "Lv 1", "Stranger", Palette.Secondary, 0, "#2A1A1A", "#8A5A3A", "#FFFFFF", "#FFD6E4"),
            ("Felix", "Lv 1", "Stranger", Palette.Secondary, 0, "#E0B060", "#F6D2B8", "#FFFFFF", "#CFF3DC"),
            ("???", "Lv 1", "Stranger", Palette.Secondary, 0, "", "", "", "#D9CCE0"),
        ];
        // Row centres are 287 apart and cards 234 high, which leaves a gap of 53: the first centre
        // is at 426 and the fifth at 1574.
        for (var i = 0; i < people.Length; i++)
        {
            var p = people[i];
            // A row without a hair colour is a locked one; this flag then picks its grey card, its
            // missing face and its grey name.
            var locked = p.Hair.Length == 0;
            var row = Widgets.Card(screen, 984, 234, swatch: i == 0 ? Palette.Highlight : locked ? Palette.Grey : Palette.Paper, radius: 40)
                .Centre(540, 426 + i * 287).Node;
            // A locked row must not reach MockFaces.Paint, which parses its colours and needs real
            // ones. Short hair goes to the odd rows, Theo and Felix, and the beard to Theo alone.
            var face = locked ? null : MockFaces.Paint(p.Name, p.Hair, p.Skin, p.Shirt, i % 2 == 1, i == 1);
            Widgets.Portrait(row, Colour.Hex(p.Disc), 192, face).At(Align.Left, 28, 8);
            var name = Widgets.Text(row, p.Name, TextStyles.OnPaper(world, 60) with { Colour = locked ? Palette.Grey.Lip : Palette.Ink }, align: TextAlign.Left)
                .At(Align.Left, 248, 62);
            // The tag follows the measured width of the name, so the name has to be made first. A
            // name 150 wide puts the tag at 248 + 150 + 16 = 414.
            Widgets.Tag(row, p.Level).At(Align.Left, 248 + name.Rect.SizeDelta.X + 16, 66);
            Widgets.Text(row, p.Bond, TextStyles.Bold(world, 44, p.BondColour), align: TextAlign.Left).At(Align.Left, 248, 8);
            Widgets.Bar(row, 350, 36, p.Love).At(Align.Left, 248, -52);
            // The control on the right is chosen by row number and not by the person's data, so
            // reordering the people leaves the controls where they were. Row 4 and any row added
            // after it get the lock.
            switch (i)
            {
                case 0: Widgets.Tick(row, 96).At(Align.Right, -60, 8); break;
                case 1: Widgets.Picture(row, GaugeArt.ToggleKnob(false, 100), tint: Colour.Hex("#EDE3EA")).At(Align.Right, -62, 12); break;
                case 2: Widgets.MainButton(row, "500", Palette.Gold, Art.Small, 290, Icon.Heart).At(Align.Right, -40, 8); break;
                case 3: Widgets.MainButton(row, "Free", Palette.Violet, Art.Small, 290, Icon.Ad).At(Align.Right, -40, 8); break;
                default:
                    Widgets.Picture(row, Icons.Get(Icon.Lock), new Vector2(110, 110)).At(Align.Right, -108, 34);
                    Widgets.Text(row, "Stage 20", TextStyles.OnPaper(world, 50)).At(Align.Right, -50, -62);
                    break;
            }
        }
    }

    static void Makeover(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Lilac).Node;
        Widgets.CoinCounter(screen, 1250).Centre(858, 150);
        Widgets.Ribbon(screen, "Pick a new look", 90, width: 760, height: 170).Centre(540, 352);
        (float X, float Y, float Turn, string Price, bool Ad, bool Chosen, string Backing)[] cards =
        [
            (198, 1092, 4, "100", false, false, "#CDEBFF"),
            (883, 1092, -4, "Free", true, false, "#FFD9E6"),
            (540, 1065, 0, "200", false, true, "#D6F5E4"),
        ];
        // The chosen card is 324 wide and the others 280. Before turning they span 58 to 338, 378
        // to 702 and 743 to 1023, about 40 apart, so there is little room to widen them.
        foreach (var c in cards)
        {
            var size = c.Chosen ? new Vector2(324, 480) : new Vector2(280, 410);
            var card = Widgets.Card(screen, size.X, size.Y, c.Chosen, radius: 40).Centre(c.X, c.Y).Turned(c.Turn);
            // Takes 68% of the card's height, about 326 of 480 on the chosen card, and leaves the
            // rest for the price. The portrait on it gets the same backing colour, so its disc
            // blends into the frame.
            var frame = Widgets.Card(card.Content, size.X - 40, size.Y * 0.68f, swatch: new Swatch("backing", Colour.Hex(c.Backing), Colour.Hex(c.Backing), Palette.Ink), radius: 26)
                .At(Align.Top, 0, -20);
            // The price is part of the texture's name, which keeps the three looks distinct.
            Widgets.Portrait(frame.Node, Colour.Hex(c.Backing), size.X * 0.7f, MockFaces.Paint($"look {c.Price}", "#8A4A2A", "#F6C9A8", c.Chosen ? "#FF92B4" : "#6C7BE8"))
                .At(Align.Center, 0, -6);
            var price = Widgets.Box(card.Content, "Price", new Vector2(size.X, 90)).At(Align.Bottom, 0, 24);
            Widgets.Picture(price.Node, c.Ad ? Icons.Get(Icon.Ad) : GaugeArt.Coin(), new Vector2(70, 70)).At(Align.Center, -60, 0);
            Widgets.Text(price.Node, c.Price, TextStyles.OnPaper(scene.World, 56)).At(Align.Center, 40, 0);
        }
        // The amount repeats the chosen card's price and has to change with it.
        Widgets.MainButton(screen, "Buy 200", Palette.Mint, Art.Medium, 713, Icon.Heart).Centre(540, 1481);
        Widgets.QuietButton(screen, "Skip", width: 300).Centre(540, 1657);
    }

    static void Chat(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Lilac).Node;
        var phone = Widgets.Phone(screen, 950, 1640).Centre(540, 868).Content;
        // The header's own title stays empty, since a portrait and a left-aligned name are placed
        // on it instead.
        var top = Widgets.Header(phone, "", 230, 76);
        Widgets.Portrait(top.Node, Colour.Hex("#FFE7A8"), 130, MockFaces.Paint("mara", "#8A4A2A", "#F6C9A8", "#FFFFFF")).At(Align.Left, 60, 0);
        Widgets.Text(top.Node, "Mara", TextStyles.OnColour(scene.World, 76), align: TextAlign.Left).At(Align.Left, 220, 0);
        string[] lines = ["Did the librarian see us?", "I hid behind an atlas!", "It was upside down.", "So is my whole world."];
        // Odd lines are the player's and sit on the right. The four bubbles are at -320, -468,
        // -616 and -764; a fifth would land on -912, where the typing bubble is, so that has to
        // move down by 148 for each line added.
        for (var i = 0; i < lines.Length; i++)
        {
            var mine = i % 2 == 1;
            Widgets.Bubble(phone, lines[i], mine).At(mine ? Align.TopRight : Align.TopLeft, mine ? -40 : 64, -320 - i * 148);
        }
        Widgets.Typing(phone).At(Align.TopLeft, 64, -912);
        // The replies are placed up from the bottom in steps of 160, so the first one written is
        // the highest.
        Widgets.MainButton(phone, "Coffee tomorrow?", Palette.Paper, Art.Small, 790).At(Align.Bottom, 0, 410);
        Widgets.MainButton(phone, "I can explain the atlas.", Palette.Paper, Art.Small, 790).At(Align.Bottom, 0, 250);
        Widgets.MainButton(phone, "I wrote you a poem!", Palette.Violet, Art.Small, 790, Icon.Ad).At(Align.Bottom, 0, 90);
    }

    static void Options(Scene scene)
    {
        var world = scene.World;
        var screen = Widgets.Screen(scene, Backdrop.Plum).Node;
        Widgets.Toast(screen, Icon.Yearbook, "Someone new is in the yearbook!", 990, 130).Centre(540, 140);
        var popup = Widgets.Popup(screen, "Options", 700).Centre(540, 920);
        (Icon Icon, string Name, bool On)[] rows = [(Icon.Sound, "Sound", true), (Icon.Vibration, "Vibration", false)];
        // Insets are 170 high and 196 apart, at -8 and -204, which leaves a gap of 26.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Widgets.Inset(popup.Content, 788, 170).At(Align.Top, 0, -8 - i * 196).Node;
            Widgets.Picture(row, Icons.Get(rows[i].Icon), new Vector2(96, 96)).At(Align.Left, 30, 0);
            Widgets.Text(row, rows[i].Name, TextStyles.OnPaper(world, 60), align: TextAlign.Left).At(Align.Left, 150, 0);
            Widgets.Toggle(row, rows[i].On).At(Align.Right, -40, 0);
        }
    }

    static void Privacy(Scene scene)
    {
        var world = scene.World;
        var screen = Widgets.Screen(scene, Backdrop.Hearts).Node;
        Widgets.Logo(screen).Centre(540, 345);
        var popup = Widgets.Popup(screen, "Important Notice", 1010, close: false, titleSize: 84).Centre(540, 1125);
        // The text and links hang from the popup's top and the button from its bottom, so another
        // popup height changes only the space between them.
        Widgets.Text(popup.Content, "I confirm I have read and accept the Privacy Policy and Terms of Service.", TextStyles.Body(world, 50), 700)
            .At(Align.Top, 0, -20);
        Widgets.Link(popup.Content, "Privacy Policy", "https://example.com/privacy").At(Align.Top, 0, -250);
        Widgets.Link(popup.Content, "Terms of Service", "https://example.com/terms").At(Align.Top, 0, -360);
        Widgets.MainButton(popup.Content, "Accept & Continue", Palette.Mint, Art.Medium, 780).At(Align.Bottom, 0, 20);
    }
}
