/*
 * Watches the first touch for a secret trace over the screen corners and toggles a panel of test
 * buttons when it matches. Awake and Start settle the single instance, the sequence and the corner
 * regions. Each frame Update feeds the touch path to Track, which turns every newly entered corner
 * into a token, and Check compares the latest tokens with the sequence. The panel and the event
 * logging are set up on the first showing and kept after that; hiding only deactivates the panel.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Sandrake.Engine;
using Sandrake.Firebase;

namespace Ferrowin.Zephlow;

/// <summary>
/// A hidden test panel for the SDK layer. A tester shows and hides it by tracing the configured sequence of
/// screen corners in one touch; it offers buttons that drive the facade and logs the facade's ad events.
/// </summary>
public sealed partial class TesterGUI : Component, IUpdatable
{
    public enum ScreenCorner
    {
        TopLeft = 0,
        BottomLeft = 1,
        TopRight = 2,
        BottomRight = 3,
        None = 4,
    }

    /// <summary>The remote key of the unlock sequence, and the sequence used when it gives none.</summary>
    public const string SequenceKey = "TESTER_GUI_SEQUENCE";
    public const string DefaultSequence = "TL;TR;BR;BL;";

    // Above every game canvas and the stand-in ads.
    const int SortOrder = 32000;

    static TesterGUI? instance;

    /// <summary>
    /// The wanted tokens. It stays empty when the sequence is empty or invalid, and Check then
    /// never unlocks.
    /// </summary>
    readonly List<string> sequenceArray = [];
    readonly List<string> inputSequence = [];
    /// <summary>
    /// The inner corner point of each region, in canvas units with y growing upwards.
    /// </summary>
    Vector2 topLeft, bottomLeft, topRight, bottomRight;
    /// <summary>
    /// The region the finger was last in. It keeps a finger resting in one corner from adding a
    /// token on every frame.
    /// </summary>
    ScreenCorner lastCorner = ScreenCorner.None;
    bool initialized;
    Node? panel;

    /// <summary>
    /// Null as well when the instance is destroyed or belongs to another world than the current
    /// one, so a stale static reference does not block a new panel.
    /// </summary>
    public static TesterGUI? Instance => instance is { IsDestroyed: false } live && live.World == Application.World ? live : null;

    public bool EnableGUI { get; set; } = true;

    /// <summary>
    /// PrepareSequence reads this once, in Start; a later change has no effect on the tokens
    /// already prepared.
    /// </summary>
    public string Sequence { get; set; } = DefaultSequence;

    /// <summary>Each corner region's size as a fraction of the screen's width and height.</summary>
    public float CornerSize { get; set; } = 0.2f;

    public bool Hidden { get; private set; } = true;

    /// <summary>
    /// One or more corner tokens, each closed by a semicolon, and nothing else.
    /// </summary>
    [GeneratedRegex("^(TL;|TR;|BL;|BR;)+$")]
    private static partial Regex SequencePattern();

    protected override void Awake()
    {
        // A second component removes its own node and leaves the first one in charge.
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        if (ZPSDK.GetParameter(SequenceKey) is { Length: > 0 } configured) Sequence = configured;
    }

    protected override void Start()
    {
        // Runs after Awake, which may have replaced the default sequence with the remote one.
        PrepareSequence();
        RecalculateScreenSize();
    }

    void PrepareSequence()
    {
        sequenceArray.Clear();
        // The last semicolon may be left out: "TL;TR" becomes "TL;TR;", and an empty sequence
        // becomes ";", which the check below catches.
        var text = Sequence.EndsWith(';') ? Sequence : Sequence + ";";
        // Lets U and D stand for T and B in either case: "ul;dr;" becomes "UL;DR;" and then
        // "TL;BR;".
        text = text.ToUpperInvariant().Replace("UL", "TL").Replace("DL", "BL").Replace("DR", "BR").Replace("UR", "TR");
        if (text == ";")
        {
            Utils.Log.Error("Sequence is empty! You must enter a sequence!");
            return;
        }
        if (!SequencePattern().IsMatch(text))
        {
            Utils.Log.Error("Sequence is invalid. Not possible to unlock screen with this sequence.");
            return;
        }
        sequenceArray.AddRange(text.SplitWithoutEmpty(';'));
    }

    /// <summary>Recomputes the corner points at the end of the frame.</summary>
    public void RecalculateScreen() => Later.AtEndOfFrame(this, RecalculateScreenSize);

    public void RecalculateScreenSize()
    {
        var (width, height, c) = (Canvas.Width, Canvas.Height, CornerSize);
        // On a canvas of 1000 by 500 with a corner size of 0.2 this is (200, 400), so the top left
        // region spans x up to 200 and y from 400.
        topLeft = new Vector2(width * c, height * (1 - c));
        bottomLeft = new Vector2(width * c, height * c);
        topRight = new Vector2(width * (1 - c), height * (1 - c));
        bottomRight = new Vector2(width * (1 - c), height * c);
    }

    public void Update()
    {
        if (!EnableGUI) return;
        var pointer = World.Pointer;
        // A new touch starts a new trace, so tokens from two separate touches never join into one
        // sequence.
        if (pointer.WentDown())
        {
            inputSequence.Clear();
            lastCorner = ScreenCorner.None;
        }
        // Each place the finger passed this frame: on a slow frame a quick trace crosses a corner between two frames.
        if (pointer.TryGetTouch(0, out _))
            foreach (var position in pointer.Path) Track(position);
    }

    void Track(Vector2 position)
    {
        var corner = CornerAt(position);
        // Only a change of region counts. Leaving a corner for the middle sets None, so coming
        // back to the same corner adds its token again.
        if (corner == lastCorner) return;
        lastCorner = corner;
        if (corner == ScreenCorner.None) return;
        inputSequence.Add(Token(corner));
        Check();
    }

    ScreenCorner CornerAt(Vector2 p)
    {
        // The borders belong to the regions. Should a large corner size make regions overlap, the
        // first match in this order wins.
        if (p.X <= topLeft.X && p.Y >= topLeft.Y) return ScreenCorner.TopLeft;
        if (p.X <= bottomLeft.X && p.Y <= bottomLeft.Y) return ScreenCorner.BottomLeft;
        if (p.X >= topRight.X && p.Y >= topRight.Y) return ScreenCorner.TopRight;
        if (p.X >= bottomRight.X && p.Y <= bottomRight.Y) return ScreenCorner.BottomRight;
        return ScreenCorner.None;
    }

    static string Token(ScreenCorner corner) => corner switch
    {
        ScreenCorner.TopLeft => "TL",
        ScreenCorner.BottomLeft => "BL",
        ScreenCorner.TopRight => "TR",
        _ => "BR",
    };

    void Check()
    {
        // Without this an empty token list would equal an empty sequence and toggle the panel.
        if (sequenceArray.Count == 0) return;
        while (inputSequence.Count > sequenceArray.Count) inputSequence.RemoveAt(0);
        // Only the latest tokens count, so a false start does no harm: TL, TL, TR, BR, BL drops
        // its first TL and matches the default sequence.
        if (inputSequence.Count != sequenceArray.Count || !inputSequence.SequenceEqual(sequenceArray)) return;
        // Cleared so the same touch must trace the whole sequence again to toggle back.
        inputSequence.Clear();
        if (Hidden) ShowTesterGUI();
        else HideTesterGUI();
    }

    public void ShowTesterGUI()
    {
        Hidden = false;
        // Subscribes once only; a second round would log each event twice.
        if (!initialized)
        {
            initialized = true;
            SubscribeEventLogging();
        }
        // Built at the first showing, so the button sizes come from the canvas as it is at that
        // moment.
        panel ??= BuildPanel();
        panel.SetActive(true);
    }

    public void HideTesterGUI()
    {
        Hidden = true;
        panel?.SetActive(false);
    }

    /// <summary>
    /// Also sets Hidden, so after the component is enabled again the next trace shows the panel.
    /// </summary>
    protected override void OnDisable() => HideTesterGUI();

    Node BuildPanel()
    {
        var root = Node.AddChild("Panel");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var style = new TextStyle { Font = Fonts.Get("Nunito_800ExtraBold", World.Resources.Root), Size = 30, Colour = Colour.White };
        (string Text, Action Click)[] first =
        [
            ("Show Video", () => ZPSDK.ShowRewarded("DefaultRewardedVideo")),
            ("Show Interstitial", () => ZPSDK.ShowInterstitial("DefaultRewardedVideo")),
            ("Show Banner", ZPSDK.ShowBanner),
            ("Hide Banner", ZPSDK.HideBanner),
            ("Exit Tester Mode", HideTesterGUI),
        ];
        (string Text, Action Click)[] second =
        [
            ("Analytics Log Event", LogTestEvent),
            ("Analytics Fetch RemoteConfig", () => Core.GetService<IFirebaseRemoteConfigService>()?.FetchRemoteConfig()),
            ("CRASH TEST", () => AdsPlatform.Current.Device?.CrashForTest("This is a test crash, ignore.")),
            ("Mediation integration test", () => AdsPlatform.Current.Mediation?.ValidateIntegration()),
        ];
        AddRow(root, first, 0, style);
        AddRow(root, second, 1, style);
        return root;
    }

    static void AddRow(Node root, (string Text, Action Click)[] buttons, int row, TextStyle style)
    {
        // A fifth of the screen's width and a tenth of its height each, along the top edge.
        var size = new Vector2(Canvas.Width / 5, Canvas.Height / 10);
        for (var i = 0; i < buttons.Length; i++)
        {
            var node = root.AddChild(buttons[i].Text);
            var image = node.AddComponent(new Image { Colour = new Colour(0.1f, 0.1f, 0.1f, 0.85f) });
            image.Rect.Anchor = new Vector2(0, 1);
            image.Rect.Pivot = new Vector2(0, 1);
            // Six units less than the cell, with the offset of three below, leaves a gap between
            // neighbouring buttons.
            image.Rect.SizeDelta = size - new Vector2(6, 6);
            // Anchored at the top left, so rows go down through negative y. On a canvas of 1000 by
            // 500, button 1 of row 1 sits at (203, -53).
            image.Rect.AnchoredPosition = new Vector2(i * size.X + 3, -row * size.Y - 3);
            var button = node.AddComponent<Button>();
            button.Clicked += buttons[i].Click;
            var label = node.AddChild("Label").AddComponent(new Label { Text = buttons[i].Text, Style = style });
            label.Rect.Stretch(8, 8, 8, 8);
        }
    }

    static void LogTestEvent() => Core.GetService<IFirebaseService>()?.LogEvent("testEvent", new Dictionary<string, object?>
    {
        ["keyA"] = 1.0,
        ["keyB"] = "val2",
        ["keyC"] = 15,
    });

    /// <summary>
    /// The facade's events are static and these handlers stay attached, so they can fire after the
    /// panel is gone; Note checks for that.
    /// </summary>
    void SubscribeEventLogging()
    {
        ZPSDK.VideoSuccessEvent += () => Note(nameof(ZPSDK.VideoSuccessEvent));
        ZPSDK.VideoFailEvent += () => Note(nameof(ZPSDK.VideoFailEvent));
        ZPSDK.VideoCancelEvent += () => Note(nameof(ZPSDK.VideoCancelEvent));
        ZPSDK.VideoDisplayEvent += () => Note(nameof(ZPSDK.VideoDisplayEvent));
        ZPSDK.VideoClickEvent += () => Note(nameof(ZPSDK.VideoClickEvent));
        ZPSDK.InterstitialCloseEvent += () => Note(nameof(ZPSDK.InterstitialCloseEvent));
        ZPSDK.InterstitialDisplayEvent += () => Note(nameof(ZPSDK.InterstitialDisplayEvent));
        ZPSDK.InterstitialClickEvent += () => Note(nameof(ZPSDK.InterstitialClickEvent));
        ZPSDK.InterstitialFailEvent += () => Note(nameof(ZPSDK.InterstitialFailEvent));
        ZPSDK.BannerDisplayEvent += () => Note(nameof(ZPSDK.BannerDisplayEvent));
    }

    void Note(string name)
    {
        if (!IsDestroyed) Utils.Log.Info("TestZPSDK :: " + name);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake is not the instance and must not clear the reference to
        // the live one.
        if (instance == this) instance = null;
    }
}
