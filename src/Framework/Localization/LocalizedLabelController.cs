/*
 * Turns a key or a literal into laid-out text for one ILocalizedLabel, in a single pass made by
 * UpdateIfDirty. The Set methods, a new initial font and language changes mark the layout dirty
 * and then ask for that pass. While the label is missing or inactive, has no font, or the core is
 * not initialized, the request stays pending for a later call. The pass resolves the text, picks a
 * font, measures words into a paragraph, lets WrapText try narrower breaks, and hands text and
 * scale to the label. Initialize must come first, because measuring reads the label's font and
 * size.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Nuzzleby.Engine.Text;
using Sandrake.Config;

namespace Sandrake.Localization;

/// <summary>
/// Lays out a label's text: resolves its key or literal with parameters, applies the case format, turns
/// right-to-left text into display order, swaps in a font that can draw it, measures the words, and wraps and
/// scales the text to fit the label's box before handing over the text and the scale.
/// </summary>
public sealed partial class LocalizedLabelController : ILanguageChangeObserver
{
    // The wrap search steps the target line length down by this many font units a try.
    const int WrapStep = 6;

    /// <summary>
    /// These marks stay at the end of the word they close, and no blank is put after them.
    /// </summary>
    static readonly char[] InclusiveWordSplitChars = ['\uFF0C', '\u3002', '\u3001'];
    static readonly char[] ExclusiveWordSplitChars = [' ', '\n', '\r', '\f'];
    /// <summary>
    /// The two-character break comes first so that a carriage return with a line feed counts as one
    /// line end, not two.
    /// </summary>
    static readonly string[] LinesSplitStrings = ["\r\n", "\n", "\r"];

    /// <summary>
    /// Removed before measuring when the label supports rich text, so that a bold tag or a tag with
    /// a number or a # color takes no width.
    /// </summary>
    [GeneratedRegex(@"(<\/?\w+>)|(<\w+=(""?#\w+""?|\d+)>)")]
    private static partial Regex RichTextTags();

    /// <summary>
    /// Writing this or the other public fields does not start a layout; the change shows at the
    /// next one after MarkDirty.
    /// </summary>
    public WrapMode wrapMode = WrapMode.NotAllowed;
    public bool useNonLocalizedTextInput;
    public string nonLocalizedText = "";
    public bool useLanguageFontForNonLocalized;
    public string localizedStringKey = "";
    public List<string> parameters = [];

    /// <summary>When at least 1, a wrap into more lines is refused.</summary>
    public int maxWrapLines;

    public TextCaseFormat caseFormat = TextCaseFormat.Raw;

    Font? initialFont;
    bool isDirty = true;
    ILocalizedLabel? label;
    /// <summary>
    /// The three paragraphs are reused by every layout: the measured text, the wrap being tried and
    /// the best wrap so far. Their contents last only until the next layout.
    /// </summary>
    readonly Paragraph logical = new();
    readonly Paragraph candidate = new();
    readonly Paragraph best = new();

    /// <summary>
    /// After Initialize this changes only when a layout changes the label's font, so an empty text
    /// keeps the earlier state.
    /// </summary>
    public bool UsingReplacementFont { get; private set; }

    public bool RegisteredInLocalizationService { get; private set; }

    /// <summary>
    /// Width of the chosen paragraph before the fitting scale is applied, so it can exceed the
    /// label's box; the height below is meant the same way.
    /// </summary>
    public float PreferredWidth { get; private set; }

    public float PreferredHeight { get; private set; }

    /// <summary>Labels of this framework never convert on their own; the layout does it.</summary>
    public bool ApplyBiDi => false;

    public string localeKey
    {
        get => localizedStringKey;
        // Only stores the key; unlike SetText it neither switches to key input nor lays out again.
        set => localizedStringKey = value;
    }

    /// <summary>
    /// The font asked for, as opposed to the one in use; replacements are judged against it at each
    /// layout. Setting it lays out even when the font is the same, and null holds layouts back
    /// until a font is set.
    /// </summary>
    public Font? InitialFont
    {
        get => initialFont;
        set
        {
            initialFont = value;
            MarkDirty();
            UpdateIfDirty();
        }
    }

    public bool UseLanguageFontForNonLocalized
    {
        get => useLanguageFontForNonLocalized;
        set
        {
            if (useLanguageFontForNonLocalized == value) return;
            useLanguageFontForNonLocalized = value;
            MarkDirty();
            UpdateIfDirty();
        }
    }

    /// <summary>
    /// Looked up at each use, so a service that appears after the label was initialized is still
    /// found.
    /// </summary>
    static ILocalizationService? Service => Core.GetService<ILocalizationService>();

    public void Initialize(ILocalizedLabel label)
    {
        this.label = label;
        // Written to the field, not the property, so this line starts no layout; isDirty begins as
        // true and the next UpdateIfDirty does the work.
        initialFont = label.Font;
        UsingReplacementFont = false;
        Service?.RegisterILanguageChangeObserver(this);
    }

    public void Deinitialize() => Service?.UnregisterILanguageChangeObserver(this);

    /// <summary>
    /// Passing no values does not clear parameters set earlier; they are formatted into the new key
    /// as well.
    /// </summary>
    public void SetText(string key) => SetText(key, Array.Empty<string>());

    public void SetText(string key, string p1) => SetText(key, [p1]);

    public void SetText(string key, string p1, string p2) => SetText(key, [p1, p2]);

    public void SetText(string key, string p1, string p2, string p3) => SetText(key, [p1, p2, p3]);

    public void SetText(string key, string[] values)
    {
        useNonLocalizedTextInput = false;
        if (key is null) Log.Warning("Setting null reference as a key. Make sure this was intended!", label?.Context);
        localizedStringKey = key ?? "";
        SetParameters(values);
    }

    public void SetNonLocalizedText(string text) => SetNonLocalizedText(text, Array.Empty<string>());

    public void SetNonLocalizedText(string text, string p1) => SetNonLocalizedText(text, [p1]);

    public void SetNonLocalizedText(string text, string p1, string p2) => SetNonLocalizedText(text, [p1, p2]);

    public void SetNonLocalizedText(string text, string p1, string p2, string p3) => SetNonLocalizedText(text, [p1, p2, p3]);

    public void SetNonLocalizedText(string text, string[] values)
    {
        useNonLocalizedTextInput = true;
        if (text is null) Log.Warning("Setting null reference as a text. Make sure this was intended!", label?.Context);
        nonLocalizedText = text ?? "";
        SetParameters(values);
    }

    /// <summary>Overwrites the parameters from position 0 and appends past the end; extra parameters stay.</summary>
    public void SetParameters(string[] values)
    {
        // With "5" and "10" stored, passing only "7" gives "7" and "10". An empty array changes no
        // parameter but still lays out again.
        for (var i = 0; i < values.Length; i++)
        {
            if (i < parameters.Count) parameters[i] = values[i];
            else parameters.Add(values[i]);
        }
        MarkDirty();
        UpdateIfDirty();
    }

    public void SetParameters(string p1) => SetParameters([p1]);

    public void SetParameters(string p1, string p2) => SetParameters([p1, p2]);

    public void SetParameters(string p1, string p2, string p3) => SetParameters([p1, p2, p3]);

    /// <summary>
    /// Pads with empty strings up to the index: with one parameter stored, index 3 adds three and
    /// then fills the last. A negative index stores nothing.
    /// </summary>
    public void SetParameterValue(int index, string value)
    {
        if (index < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0", nameof(index)));
            return;
        }
        while (parameters.Count <= index) parameters.Add("");
        parameters[index] = value;
        MarkDirty();
        UpdateIfDirty();
    }

    public void MarkDirty() => isDirty = true;

    /// <summary>
    /// UpdateIfDirty reads this flag and tries to register again at each pass until this callback
    /// has come.
    /// </summary>
    public void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    public void OnLanguageChanged(string language) => Relayout();

    public void OnLanguageChanged(ILanguage language) => Relayout();

    /// <summary>
    /// An inactive label only gets the dirty flag here and lays out at a later UpdateIfDirty.
    /// </summary>
    void Relayout()
    {
        MarkDirty();
        UpdateIfDirty();
    }

    public void UpdateIfDirty()
    {
        if (!isDirty || label is null || !label.IsActive || initialFont is null) return;
        var service = Service;
        // Comes before the check below, so a label still waiting for the core can already be
        // registered for language changes.
        if (!RegisteredInLocalizationService) service?.RegisterILanguageChangeObserver(this);
        if (!Core.IsInitialized) return;

        var language = service?.ActiveLanguage;
        var culture = language?.CultureInfo ?? CultureInfo.CurrentCulture;
        var text = TextUtility.ToCase(TranslatedString(service), caseFormat, culture);
        var rightToLeft = TextUtility.IsAnyCharacterRightToLeft(text);
        // The display form serves only the font choice here. Words are broken in logical order and
        // converted after wrapping, since breaking converted text would put the wrong words on the
        // first line.
        var visual = rightToLeft ? RightToLeftToVisual(text) : text;

        if (visual.Length > 0)
        {
            Font chosen;
            // Literals are judged by their characters, and so is any text without a service or an
            // active language. Translated text, and literals that opt in, are judged by whether
            // the font supports the language, whatever the single string contains.
            if ((useNonLocalizedTextInput && !useLanguageFontForNonLocalized) || language is null || service is null)
                chosen = FontUtility.ValidateText(initialFont, visual);
            else chosen = service.FontSupportsLanguage(initialFont, language) ? initialFont : FontUtility.DefaultFont;
            if (chosen != label.Font)
            {
                UsingReplacementFont = chosen != initialFont;
                // The choice starts from initialFont each time, so a supported language brings
                // that font back. LocalizedLabel's setter leaves InitialFont alone; setting that
                // here would start a nested layout.
                label.Font = chosen;
            }
        }

        // Read after the swap, because the widths and heights below must come from the font that
        // will draw.
        var font = label.Font;
        var spaceWidth = Advance(font, " ");
        GetLogicalTextStructure(text, spaceWidth, logical);
        var lineHeight = RealLineHeight(font);

        var chosenParagraph = logical;
        var scale = 1f;
        // The unwrapped text's own fitting scale starts the search, so a label that may not wrap still shrinks.
        if (label.Resize && text.Length > 0 && ResizeScale(logical, spaceWidth, lineHeight) is var fit and < 1)
            (chosenParagraph, scale) = WrapText(logical, fit, spaceWidth, lineHeight);

        var (width, height) = Bounds(chosenParagraph, 1, spaceWidth, lineHeight);
        PreferredWidth = width;
        PreferredHeight = height;

        var built = BuildText(chosenParagraph);
        if (rightToLeft) built = RightToLeftToVisual(built);

        label.ApplyScale(scale);
        label.SetText(built);
        // Lets the label record the size this layout used; LocalizedLabel compares it in
        // LateUpdate to notice a later change.
        label.Updated();
        // Cleared last, so an exception on the way leaves the layout to be tried again.
        isDirty = false;
    }

    /// <summary>
    /// A literal is formatted only if there are parameters, so braces in a plain text stay as
    /// written. If the template asks for a missing value, such as {1} with one parameter, the error
    /// is logged and the unformatted text is shown.
    /// </summary>
    string TranslatedString(ILocalizationService? service)
    {
        var hasParameters = parameters.Count > 0;
        var values = parameters.ToArray();
        if (useNonLocalizedTextInput)
        {
            if (!hasParameters) return nonLocalizedText;
            try
            {
                return string.Format(CultureInfo.CurrentCulture, nonLocalizedText, values);
            }
            catch (FormatException exception)
            {
                LogParameterError(exception);
                return nonLocalizedText;
            }
        }
        // Without a service the key itself is shown and the parameters go unused.
        if (service is null) return localizedStringKey;
        if (!hasParameters) return service.GetString(localizedStringKey);
        try
        {
            return service.GetStringFormat(localizedStringKey, values);
        }
        catch (FormatException exception)
        {
            LogParameterError(exception);
            return service.GetString(localizedStringKey);
        }
    }

    void LogParameterError(FormatException exception) =>
        Log.Error($"Incorrect parameters count ({parameters.Count}) in label using translated string key \"{localizedStringKey}\". FormatException message: {exception.Message}", label?.Context);

    /// <summary>A right-to-left first character makes the whole text a right-to-left paragraph.</summary>
    static string RightToLeftToVisual(string text)
    {
        if (TextUtility.IsCharacterRAndAlCat(text, 0)) text = "\u200F" + text;
        return BidiText.LogicalToVisual(text);
    }

    /// <summary>Splits the text into lines and words and measures each word in the label's font.</summary>
    public void GetLogicalTextStructure(string text, int spaceWidth, Paragraph paragraph)
    {
        paragraph.Clear();
        var lines = text.Split(LinesSplitStrings, StringSplitOptions.None);
        paragraph.lines = lines.Length;
        for (var l = 0; l < lines.Length; l++)
        {
            if (l > 0) paragraph.words.Add(Word.NewLine);
            var line = lines[l];
            // Marks the first character not yet in a word. In "ab cd" the blank at index 2 closes
            // "ab", and index 4, the end of the line, closes "cd".
            var start = 0;
            var lineLength = 0;
            var wordsInLine = 0;
            for (var i = 0; i < line.Length; i++)
            {
                var c = line[i];
                Word? word = null;
                if (Array.IndexOf(InclusiveWordSplitChars, c) >= 0)
                {
                    word = MeasureWord(line[start..(i + 1)], appendSpace: false);
                    start = i + 1;
                }
                else if (Array.IndexOf(ExclusiveWordSplitChars, c) >= 0)
                {
                    // A run of blanks yields no empty words, so it shrinks to one blank in the
                    // built text.
                    if (i > start) word = MeasureWord(line[start..i], appendSpace: true);
                    start = i + 1;
                }
                else if (i == line.Length - 1)
                {
                    word = MeasureWord(line[start..], appendSpace: true);
                    start = line.Length;
                }
                if (word is null) continue;
                paragraph.words.Add(word);
                lineLength += word.advance;
                wordsInLine++;
                paragraph.longestWordLength = Math.Max(paragraph.longestWordLength, word.advance);
            }
            // Between n words n - 1 blanks are counted: widths 10, 20 and 30 with a blank of 5
            // make 70.
            if (wordsInLine > 1) lineLength += spaceWidth * (wordsInLine - 1);
            paragraph.longestLineLength = Math.Max(paragraph.longestLineLength, lineLength);
        }
    }

    /// <summary>
    /// Keeps the raw text for output but takes the width from the display form without tags. A word
    /// with nothing visible keeps advance 0 and isNonWhitespace false, and wrapping and Bounds pass
    /// over it. The label must be set.
    /// </summary>
    Word MeasureWord(string raw, bool appendSpace)
    {
        var word = new Word { rawLogicalString = raw, appendSpace = appendSpace };
        var measured = label!.SupportRichText ? RichTextTags().Replace(raw, "") : raw;
        if (TextUtility.IsAnyCharacterRightToLeft(measured)) measured = BidiText.LogicalToVisual(measured);
        if (string.IsNullOrWhiteSpace(measured)) return word;
        word.isNonWhitespace = true;
        var face = label.Font.FaceFor(measured);
        foreach (var rune in measured.EnumerateRunes())
        {
            // Each advance is rounded on its own, as Advance does for the blank, so line lengths
            // are sums of whole units.
            word.advance += (int)MathF.Round(face.Advance(rune.Value, label.FontSize));
            word.maxHeight = Math.Max(word.maxHeight, (int)MathF.Ceiling(face.GlyphHeight(rune.Value, label.FontSize)));
        }
        return word;
    }

    int Advance(Font font, string text)
    {
        var total = 0;
        foreach (var rune in text.EnumerateRunes()) total += (int)MathF.Round(font.Advance(rune.Value, label!.FontSize));
        return total;
    }

    /// <summary>Re-breaks the words so that no line is longer than <paramref name="target"/> font units.</summary>
    public static void GetWrappedText(Paragraph source, int target, int spaceWidth, Paragraph result)
    {
        result.Clear();
        result.longestWordLength = source.longestWordLength;
        var lineLength = 0;
        var gap = 0;
        foreach (var word in source.words)
        {
            if (word.isNewLine)
            {
                result.words.Add(word);
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                result.lines++;
                lineLength = 0;
                gap = 0;
                continue;
            }
            if (!word.isNonWhitespace) continue;
            var start = lineLength + gap;
            // With target 60, a blank of 5 and words of 30, 20 and 40, the second ends at 55; the
            // third would end at 100 and opens a new line. WrapText keeps the target above the
            // longest word, so no break lands before a line's first word.
            if (word.advance + start > target)
            {
                result.words.Add(Word.NewLine);
                result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
                result.lines++;
                start = 0;
            }
            result.words.Add(word);
            lineLength = start + word.advance;
            // Held back until another word follows on the line, so the end of a line never counts
            // a blank.
            gap = word.appendSpace ? spaceWidth : 0;
        }
        result.longestLineLength = Math.Max(result.longestLineLength, lineLength);
        // Lines were counted at their breaks; the last line has no break after it and is added
        // here.
        if (source.words.Count > 0) result.lines++;
        else result.lines = 0;
    }

    /// <summary>The scale at which the paragraph fits the label's box, at most 1; 0 for no lines.</summary>
    float ResizeScale(Paragraph paragraph, int spaceWidth, float lineHeight)
    {
        if (paragraph.lines == 0) return 0;
        var (width, height) = Bounds(paragraph, 1, spaceWidth, lineHeight);
        // A box of 100 by 40 and a text of 200 by 20 give ratios of 0.5 and 2, so the scale is
        // 0.5. The limit of 1 keeps short text from being enlarged.
        return MathF.Min(1, MathF.Min(label!.MaximumHeight / height, label.MaximumWidth / width));
    }

    /// <summary>Looks for the line length whose wrap lets the text be drawn largest, trying shorter lines in steps.</summary>
    (Paragraph Paragraph, float Scale) WrapText(Paragraph unwrapped, float initialScale, int spaceWidth, float lineHeight)
    {
        if (wrapMode == WrapMode.NotAllowed) return (unwrapped, initialScale);
        var bestScale = ResizeScale(unwrapped, spaceWidth, lineHeight);
        if (bestScale >= 1) return (unwrapped, 1);
        // Starts one step below the longest line, as a target of the full length would add no
        // break. The search stops before the target gets down to the longest word.
        var target = unwrapped.longestLineLength - WrapStep;
        if (target <= unwrapped.longestWordLength + WrapStep) return (unwrapped, bestScale);
        // Limits the tries that come out worse than the best: a longest word of 60 allows 60 / 6 +
        // 1 = 11, and the twelfth ends the search. Equal scales are not counted, and an
        // improvement starts the count again.
        var patience = unwrapped.longestWordLength / WrapStep + 1;
        var misses = 0;
        best.CopyFrom(unwrapped);
        do
        {
            GetWrappedText(unwrapped, target, spaceWidth, candidate);
            // A shorter target cannot need fewer lines, so further tries would be refused too; the
            // best wrap so far stands.
            if (maxWrapLines >= 1 && candidate.lines > maxWrapLines) break;
            var scale = ResizeScale(candidate, spaceWidth, lineHeight);
            // Continues below the longest line really produced: target 194 with a longest line of
            // 150 goes on at 144, since the targets in between give the same breaks.
            var nextBase = Math.Min(candidate.longestLineLength, target);
            if (scale < bestScale && bestScale - scale >= float.Epsilon)
            {
                if (++misses > patience) break;
            }
            else if (scale > bestScale && scale - bestScale >= float.Epsilon)
            {
                if (scale >= 1)
                {
                    best.CopyFrom(candidate);
                    return (best, 1);
                }
                // Copied because the next try overwrites candidate.
                best.CopyFrom(candidate);
                bestScale = scale;
                misses = 0;
            }
            target = nextBase - WrapStep;
        }
        while (target > unwrapped.longestWordLength + WrapStep);
        return (best, bestScale);
    }

    /// <summary>Width and height of the laid-out paragraph in canvas units, at <paramref name="characterSize"/>.</summary>
    (float Width, float Height) Bounds(Paragraph paragraph, float characterSize, int spaceWidth, float lineHeight)
    {
        if (label is null) return (0, 0);
        var widest = 0;
        var lineWidth = 0;
        foreach (var word in paragraph.words)
        {
            if (word.isNewLine)
            {
                lineWidth = 0;
                continue;
            }
            if (!word.isNonWhitespace) continue;
            if (lineWidth > 0) lineWidth += spaceWidth;
            lineWidth += word.advance;
            widest = Math.Max(widest, lineWidth);
        }
        // The engine's faces are scalable: words are measured at the label's size, lines scale from the own size.
        var s = label.FontPixelScale * characterSize;
        var width = s * widest;
        // The line height was taken at OwnSize, so it is divided by that and multiplied by the
        // label's size: a ratio of 1.5, size 20, 2 lines, spacing 1 and s = 1 give 60. Empty lines
        // count too.
        var height = s * (lineHeight / FontUtility.OwnSize) * label.FontSize * paragraph.lines * label.LineSpacing;
        return (width, height);
    }

    /// <summary>The font's line height at its own size plus the configured offset for that font, or 1.</summary>
    static float RealLineHeight(Font? font)
    {
        if (font is null) return 0;
        var height = font.LineHeight(FontUtility.OwnSize);
        var node = Core.Config?.GetPropertyTree("localization") is null
            ? null
            : Core.Config.GetDeserializedPropertyTree<LocalizationConfigNode>("localization");
        // A missing section and a font without an entry both get an offset of 1. It is in units of
        // the own size, so Bounds scales it with the text.
        if (node is null) return height + 1;
        var configuration = node.fontsConfiguration.FirstOrDefault(c => c.fontName == font.Name);
        return height + (configuration?.lineHeightOffset ?? 1);
    }

    /// <summary>The paragraph as text: words joined by single blanks where they had one, lines by line feeds.</summary>
    public static string BuildText(Paragraph paragraph)
    {
        var builder = new StringBuilder();
        // The first word decides for the whole text. Each later line gets its own mark below,
        // because RightToLeftToVisual adds one only at the start of the text.
        var firstRightToLeft = paragraph.words.Count > 0 && TextUtility.IsCharacterRAndAlCat(paragraph.words[0].rawLogicalString, 0);
        Word? previous = null;
        foreach (var word in paragraph.words)
        {
            if (word.isNewLine)
            {
                builder.Append('\n');
                if (firstRightToLeft) builder.Append('\u200F');
                previous = null;
                continue;
            }
            // Written only before a following word on the same line, so a wrapped line does not
            // end with a blank.
            if (previous is { appendSpace: true }) builder.Append(' ');
            builder.Append(word.rawLogicalString);
            previous = word;
        }
        return builder.ToString();
    }
}
