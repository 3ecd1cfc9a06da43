using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Text standing in the world, as a textured card facing the node's -z (towards a camera whose rotation the
/// node copies). <see cref="MeshRenderer.Tint"/> fades it. The picture is redrawn only when the text changes.
/// </summary>
public sealed class WorldText : MeshRenderer
{
    string text = "";
    TextStyle? style;
    bool dirty = true;

    public string Text
    {
        get => text;
        set
        {
            if (text == value) return;
            text = value;
            dirty = true;
        }
    }

    public TextStyle? Style
    {
        get => style;
        set
        {
            style = value;
            dirty = true;
        }
    }

    /// <summary>Metres per canvas unit of the text's picture: 0.004 makes 100-unit letters 40 cm tall.</summary>
    public float MetresPerUnit { get; set; } = 0.004f;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    protected internal override void OnEnable()
    {
        Refresh();
        base.OnEnable();
    }

    /// <summary>Draws the text's picture again if the text or style changed.</summary>
    public void Refresh()
    {
        if (!dirty || style is null) return;
        dirty = false;
        var lines = TextRasterizer.Wrap(text, style, 0);
        var texture = TextRasterizer.Render($"text {text}", lines, style, TextAlign.Center);
        var size = new Vector2(texture.Width, texture.Height) * MetresPerUnit;
        Mesh = Card(size);
        Material = new Material
        {
            Name = "world text",
            Texture = texture,
            Unlit = true,
            Blend = BlendMode.Transparent,
            CastShadows = false,
            ReceiveShadows = false,
            DoubleSided = true,
        };
    }

    /// <summary>A card of the given size centred on the origin, facing -z.</summary>
    public static Mesh Card(Vector2 size)
    {
        var h = size / 2;
        return new Mesh("card",
            [new(-h.X, -h.Y, 0), new(-h.X, h.Y, 0), new(h.X, h.Y, 0), new(h.X, -h.Y, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Colour.White, Colour.White, Colour.White, Colour.White],
            [0, 1, 2, 0, 2, 3])
        {
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
        };
    }
}
