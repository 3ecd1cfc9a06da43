using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Game.Shell.Progression;
using SkiaSharp;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// Pictures of the 3D people, each rendered once per world and kept: round portraits (a pastel disc in a white
/// ring) and item cards. Without a picture taker (headless worlds) every picture is null.
/// </summary>
public sealed class PortraitPictures
{
    /// <summary>The side of a round portrait, in pixels; pictures are rendered at twice this and scaled down smoothly.</summary>
    public const int Size = 256;

    /// <summary>An item card picture is a little taller than wide, as the makeover's cards.</summary>
    public const int CardWidth = 240, CardHeight = 300;

    static readonly ConditionalWeakTable<World, PortraitPictures> byWorld = [];

    static readonly Colour[] discs =
    [
        Colour.Hex("#FFE1EA"), Colour.Hex("#DDF1FF"), Colour.Hex("#DFF8EA"), Colour.Hex("#FFF1CC"), Colour.Hex("#ECE4FF"), Colour.Hex("#FFE6D6"),
    ];

    readonly World world;
    readonly Dictionary<(CharacterType, int, int, int, int, Framing, bool), Texture?> cache = [];

    PortraitPictures(World world) => this.world = world;

    public static PortraitPictures Of(World world) => byWorld.GetValue(world, static w => new PortraitPictures(w));

    /// <summary>The round portrait of someone wearing an outfit; <paramref name="locked"/> draws them as a plain silhouette.</summary>
    public Texture? Round(CharacterType type, Equipment outfit, bool locked = false) =>
        Get(new Portrait(type, outfit, Framing.Head), locked);

    /// <summary>The picture of a portrait: round for head framing, a card for the others.</summary>
    public Texture? Get(Portrait portrait, bool locked = false)
    {
        var o = portrait.Outfit;
        var key = (portrait.Type, o.hair, o.head, o.shirt, o.pants, portrait.Framing, locked);
        if (cache.TryGetValue(key, out var picture)) return picture;
        picture = world.Graphics.Pictures is { } taker ? Render(taker, portrait, locked) : null;
        cache[key] = picture;
        return picture;
    }

    Texture Render(IPictureTaker taker, Portrait portrait, bool locked)
    {
        var round = portrait.Framing == Framing.Head;
        var (width, height) = round ? (Size, Size) : (CardWidth, CardHeight);
        var studio = world.Persistent.Add("portrait studio");
        studio.SetActive(false);
        // Far from any stage, and switched off, so nothing else ever sees the sitter.
        studio.Position = new Vector3(0, -500, 0);
        var person = Person.Spawn(studio, portrait.Type, portrait.Outfit, "sitter");
        person.Animator.Evaluate(0.4f);
        var (target, eye, fieldOfView) = portrait.Camera;
        var lens = studio.AddChild("lens");
        lens.Position = studio.Position + eye;
        lens.LookAt(studio.Position + target);
        var camera = lens.AddComponent(new Camera { FieldOfView = fieldOfView, Near = 0.05f, Far = 20 });
        var light = studio.AddChild("light").AddComponent(new Lighting
        {
            Direction = Vector3.Normalize(new Vector3(0.55f, -0.6f, -0.75f)),
            KeyIntensity = 0.5f,
            FillIntensity = 0.78f,
        });
        var shot = taker.Take(person.Node, camera, light, width * 2, height * 2, "portrait shot");
        studio.Destroy();
        var name = $"portrait {portrait.Type} {portrait.Outfit.hair} {portrait.Outfit.head} {portrait.Outfit.shirt} {portrait.Outfit.pants}";
        var disc = discs[(int)((uint)(portrait.Outfit.shirt * 7 + portrait.Outfit.hair * 3) % discs.Length)];
        return round ? Framed(name, shot, disc, locked) : Card(name, shot, disc);
    }

    static SKBitmap Bitmap(Texture shot)
    {
        var bitmap = new SKBitmap(new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(shot.Rgba, 0, bitmap.GetPixels(), shot.Rgba.Length);
        return bitmap;
    }

    static SKColor Sk(Colour c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    /// <summary>Ink outline, white ring, pastel disc with a soft glow, and the sitter clipped inside the ring.</summary>
    static Texture Framed(string name, Texture shot, Colour disc, bool locked) => Texture.Paint(name, Size, Size, canvas =>
    {
        using var bitmap = Bitmap(shot);
        var centre = new SKPoint(Size / 2f, Size / 2f);
        var outer = Size / 2f - 2;
        // Outline 8 and ring 16 in a 256 picture: the white ring reads at a row's size too.
        const float outline = 8, ring = 16;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Sk(CastColours.Ink);
        canvas.DrawCircle(centre, outer, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(centre, outer - outline, paint);
        var inner = outer - outline - ring;
        var top = Sk(disc.Mix(Colour.White, 0.45f));
        var bottom = Sk(disc.Scale(0.97f));
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y - inner * 0.35f), inner * 1.3f, [top, bottom], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawCircle(centre, inner, paint);
            paint.Shader = null;
        }
        canvas.Save();
        using (var clip = new SKRoundRect(new SKRect(centre.X - inner, centre.Y - inner, centre.X + inner, centre.Y + inner), inner, inner))
            canvas.ClipRoundRect(clip, antialias: true);
        using var image = SKImage.FromBitmap(bitmap);
        using var sitter = new SKPaint { IsAntialias = true };
        if (locked) sitter.ColorFilter = SKColorFilter.CreateBlendMode(Sk(Colour.Hex("#B9A5C2")), SKBlendMode.SrcIn);
        canvas.DrawImage(image, new SKRect(0, 0, Size, Size), new SKSamplingOptions(SKCubicResampler.Mitchell), sitter);
        canvas.Restore();
    });

    /// <summary>A pastel rounded panel with the sitter standing on it, for the makeover's cards.</summary>
    static Texture Card(string name, Texture shot, Colour panel) => Texture.Paint(name, CardWidth, CardHeight, canvas =>
    {
        using var bitmap = Bitmap(shot);
        var rect = new SKRect(0, 0, CardWidth, CardHeight);
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, CardHeight),
            [Sk(panel.Mix(Colour.White, 0.5f)), Sk(panel)], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawRoundRect(rect, 40, 40, paint);
            paint.Shader = null;
        }
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
    });
}
