using Nuzzleby.Engine.Text;

namespace Sandrake.Localization;

/// <summary>The default font for texts a label's own font can't draw, and glyph checks.</summary>
public static class FontUtility
{
    // The built-in face: Latin and Cyrillic, with Arabic drawn from its fallback.
    const string DefaultFaceName = "Nunito_800ExtraBold";
    const string DefaultFallbackName = "NotoSansArabic_800ExtraBold";

    static Font? defaultFont;

    /// <summary>The size the engine's scalable faces report their own metrics at, as a fixed-size font would.</summary>
    public const int OwnSize = 16;

    public static Font DefaultFont
    {
        get
        {
            if (defaultFont is null)
            {
                var root = Sandrake.Engine.Application.StreamingAssetsPath;
                defaultFont = Fonts.Get(DefaultFaceName, root);
                defaultFont.Fallback ??= Fonts.Get(DefaultFallbackName, root);
            }
            return defaultFont;
        }
        set => defaultFont = value;
    }

    /// <summary>Whether the font, or the fallback face the engine draws its missing characters with, has the character.</summary>
    public static bool FontHasCharacter(Font font, int character)
    {
        if (character is '\t' or '\n' or '\r' or 0x7F or 0xA0 or 0x2019) return true;
        return font.HasGlyph(character) || (font.Fallback?.HasGlyph(character) ?? false);
    }

    /// <summary>The font when it draws every character of the text, else the default font.</summary>
    public static Font ValidateText(Font font, string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c) || FontHasCharacter(font, c)) continue;
            Log.Warning($"Unsupported character {c} ({(int)c}) in text \"{text}\"");
            return DefaultFont;
        }
        return font;
    }
}
