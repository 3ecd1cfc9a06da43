using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>A bar: an outlined track with a striped rose fill from the left.</summary>
public sealed class BarWidget(Node node, UIRect fill, float inner) : Widget(node)
{
    float value;

    /// <summary>0..1 of the track filled.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            var h = fill.SizeDelta.Y;
            fill.Node.SetActive(this.value > 0);
            fill.SizeDelta = new Vector2(MathF.Max(h, inner * this.value), h);
        }
    }
}

/// <summary>The heart that is the gauge: it fills with rose from the bottom as <see cref="Value"/> rises.</summary>
public sealed class HeartGaugeWidget(Node node, Image fill, float bottom, float span, LabelWidget? label) : Widget(node)
{
    float value;

    public LabelWidget? Label { get; } = label;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            fill.FillAmount = this.value <= 0 ? 0 : bottom + span * this.value;
        }
    }
}

/// <summary>A stage's gauge: the heart and the bar beside it in its pill frame, showing one fraction.</summary>
public sealed record StageGaugeWidget(Widget Frame, BarWidget Bar, HeartGaugeWidget Heart)
{
    /// <summary>Fills the heart and the bar to the fraction, 0..1.</summary>
    public void Show(float fraction)
    {
        Heart.Value = fraction;
        Bar.Value = fraction;
    }
}

/// <summary>A switch: mint with a heart knob when on, grey when off. Tapping it flips it.</summary>
public sealed class ToggleWidget : Widget
{
    readonly Image track;
    readonly Image knob;
    readonly UIRect knobRect;
    readonly float height;
    bool on;

    internal ToggleWidget(Node node, Image track, Image knob, float height, bool on) : base(node)
    {
        this.track = track;
        this.knob = knob;
        knobRect = knob.Rect;
        this.height = height;
        Button = node.AddComponent<Button>();
        Button.PressScale = 0.96f;
        Button.Clicked += () =>
        {
            On = !On;
            Changed?.Invoke(On);
        };
        On = on;
    }

    public Button Button { get; }

    public event Action<bool>? Changed;

    public bool On
    {
        get => on;
        set
        {
            on = value;
            track.Sprite = GaugeArt.ToggleTrack(on, height).Sprite;
            knob.Sprite = GaugeArt.ToggleKnob(on, height + 12);
            knobRect.Anchor = on ? Align.Right : Align.Left;
            knobRect.Pivot = Align.Center;
            knobRect.AnchoredPosition = new Vector2(on ? -height / 2 + 4 : height / 2 - 4, 0);
        }
    }
}

public static partial class Widgets
{
    /// <summary>A bar of the given size: outlined track, rose fill with stripes, set by <see cref="BarWidget.Value"/>.</summary>
    public static BarWidget Bar(Node parent, float width, float height, float value)
    {
        var box = Box(parent, "Bar", new Vector2(width, height));
        AddPlate(box.Node, GaugeArt.Track(height));
        var inset = height * 0.16f;
        var fillHeight = height - inset * 2;
        var fill = Box(box.Node, "Fill", new Vector2(fillHeight, fillHeight)).At(Align.Left, inset);
        fill.Node.AddComponent(new Image { Sprite = GaugeArt.Fill(fillHeight).Sprite, Type = ImageType.Sliced, RaycastTarget = false });
        // Stripes stop short of the fill's round ends: the canvas clips to rectangles only.
        var mask = Box(fill.Node, "Stripes");
        mask.Rect.Stretch(fillHeight * 0.35f, 0, fillHeight * 0.35f, 0);
        mask.Node.AddComponent<Mask>();
        var stripes = Picture(mask.Node, GaugeArt.Stripes(width, fillHeight)).At(Align.Left);
        _ = stripes;
        var bar = new BarWidget(box.Node, fill.Rect, width - inset * 2) { Value = value };
        return bar;
    }

    /// <summary>The framed bar of the playing screen: a paper pill holding the bar, a heart gauge at its left end.</summary>
    public static HeartGaugeWidget HeartGauge(Node parent, float size, float value, string? text = null)
    {
        var pad = size * GaugeArt.HeartPad;
        var box = Box(parent, "Heart", new Vector2(size, size * 0.92f));
        var layers = box.Node.AddChild("Layers");
        layers.AddComponent<UIRect>().Stretch(-pad, -(pad * 1.3f - size * 0.0f) + size * 0.08f, -pad, -pad * 0.7f);
        Image Layer(string name, Engine.Graphics.Sprite sprite)
        {
            var node = layers.AddChild(name);
            node.AddComponent<UIRect>().Stretch();
            return node.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        }
        Layer("Shell", GaugeArt.HeartShell(size));
        var fill = Layer("Fill", GaugeArt.HeartFill(size));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        Layer("Shine", GaugeArt.HeartShine(size));
        var side = size + pad * 2;
        // The heart spans from pad*0.7 below the top to its tip; the fill amount maps onto that span.
        var bottom = (side - (pad * 0.7f + size * 0.92f)) / side;
        var span = size * 0.9f / side;
        var label = text is null ? null : Text(box.Node, text, TextStyles.OnColour(parent.World, size * 0.26f)).At(Align.Center, 0, size * 0.06f);
        // The percentage changes with every step of the gauge.
        if (label is not null) label.Label.Changing = true;
        return new HeartGaugeWidget(box.Node, fill, bottom, span, label) { Value = value };
    }

    /// <summary>
    /// The gauge at a stage's top left, in a parent that spans the screen's width from its top: the heart with its
    /// percentage, and a striped bar framed in a paper pill that runs from it across the screen.
    /// </summary>
    public static StageGaugeWidget StageGauge(Node parent)
    {
        var frame = Pill(parent, "", 820, 120).Centre(615, 290);
        var bar = Bar(frame.Node, 720, 64, 0).At(Align.Right, -28, 4);
        var heart = HeartGauge(parent, 240, 0, "0%").Centre(165, 285);
        return new StageGaugeWidget(frame, bar, heart);
    }

    /// <summary>A toggle switch, 200 x 104.</summary>
    public static ToggleWidget Toggle(Node parent, bool on, float width = 200, float height = 104)
    {
        var box = Box(parent, "Toggle", new Vector2(width, height));
        HitArea(box.Node);
        var track = AddPlate(box.Node, GaugeArt.ToggleTrack(on, height));
        var knob = Picture(box.Node, GaugeArt.ToggleKnob(on, height + 12));
        return new ToggleWidget(box.Node, track, knob.Node.GetComponent<Image>()!, height, on);
    }
}
