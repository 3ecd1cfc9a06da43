using System.Reflection;
using System.Runtime.InteropServices;

namespace Nuzzleby.Engine.Text;

/// <summary>
/// The system's ICU common library, bound at run time. Linux builds suffix every symbol with the major version
/// ("ubidi_open_72"), so the loader probes file names and suffixes; Windows' icu.dll and macOS' libicucore carry
/// plain names. When nothing loads, <see cref="IsAvailable"/> is false and <see cref="LoadError"/> says why.
/// It is the one bidirectional algorithm of the game: the text rasterizer orders its runs by it, and the
/// localized layout converts whole texts to display order with it.
/// </summary>
public static unsafe class Icu
{
    // ubidi_setPara: resolve the paragraph level from its first strong character, left to right without one.
    public const byte DefaultLeftToRight = 0xfe;

    // ubidi_writeReordered options. Marks stay after their base letter, so a renderer drawing the display-order
    // text left to right attaches them to the right letter (rule L3 of the algorithm).
    public const ushort KeepBaseCombining = 1;
    public const ushort DoMirroring = 2;
    public const ushort RemoveBidiControls = 8;

    // u_shapeArabic: shape letters into presentation forms of logical-order text; lam-alef pairs shrink the text.
    public const uint ShapeLetters = 8;

    const int BufferOverflow = 15;

    static readonly delegate* unmanaged<int*, nint> bidiOpen;
    static readonly delegate* unmanaged<nint, void> bidiClose;
    static readonly delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> bidiSetPara;
    static readonly delegate* unmanaged<nint, char*, int, ushort, int*, int> bidiWriteReordered;
    static readonly delegate* unmanaged<nint, int*, int> bidiCountRuns;
    static readonly delegate* unmanaged<nint, int, int*, int*, int> bidiGetVisualRun;
    static readonly delegate* unmanaged<char*, int, int> bidiGetBaseDirection;
    static readonly delegate* unmanaged<char*, int, char*, int, uint, int*, int> shapeArabic;
    static readonly delegate* unmanaged<int*, nint> nfcInstance;
    static readonly delegate* unmanaged<nint, char*, int, char*, int, int*, int> normalize;

    static Icu()
    {
        try
        {
            if (!TryBind(out var library, out var suffix))
            {
                LoadError = "no ICU common library (libicuuc) was found";
                return;
            }
            bidiOpen = (delegate* unmanaged<int*, nint>)NativeLibrary.GetExport(library, "ubidi_open" + suffix);
            bidiClose = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "ubidi_close" + suffix);
            bidiSetPara = (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)NativeLibrary.GetExport(library, "ubidi_setPara" + suffix);
            bidiWriteReordered = (delegate* unmanaged<nint, char*, int, ushort, int*, int>)NativeLibrary.GetExport(library, "ubidi_writeReordered" + suffix);
            bidiCountRuns = (delegate* unmanaged<nint, int*, int>)NativeLibrary.GetExport(library, "ubidi_countRuns" + suffix);
            bidiGetVisualRun = (delegate* unmanaged<nint, int, int*, int*, int>)NativeLibrary.GetExport(library, "ubidi_getVisualRun" + suffix);
            bidiGetBaseDirection = (delegate* unmanaged<char*, int, int>)NativeLibrary.GetExport(library, "ubidi_getBaseDirection" + suffix);
            shapeArabic = (delegate* unmanaged<char*, int, char*, int, uint, int*, int>)NativeLibrary.GetExport(library, "u_shapeArabic" + suffix);
            nfcInstance = (delegate* unmanaged<int*, nint>)NativeLibrary.GetExport(library, "unorm2_getNFCInstance" + suffix);
            normalize = (delegate* unmanaged<nint, char*, int, char*, int, int*, int>)NativeLibrary.GetExport(library, "unorm2_normalize" + suffix);
            IsAvailable = true;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            LoadError = exception.Message;
        }
    }

    public static bool IsAvailable { get; }

    public static string? LoadError { get; }

    static bool TryBind(out nint library, out string suffix)
    {
        foreach (var name in CandidateFiles())
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out library)) continue;
            foreach (var candidate in Suffixes(name))
            {
                if (NativeLibrary.TryGetExport(library, "ubidi_open" + candidate, out _))
                {
                    suffix = candidate;
                    return true;
                }
            }
            NativeLibrary.Free(library);
        }
        library = 0;
        suffix = "";
        return false;
    }

    // Newest first; a version outside this span still loads through the unversioned file names.
    static IEnumerable<int> Versions() => Enumerable.Range(50, 41).Reverse();

    static IEnumerable<string> CandidateFiles()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return "icu.dll";
            foreach (var version in Versions()) yield return $"icuuc{version}.dll";
            yield return "icuuc.dll";
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "libicucore.dylib";
            yield return "/usr/lib/libicucore.dylib";
            foreach (var version in Versions()) yield return $"libicuuc.{version}.dylib";
        }
        else
        {
            foreach (var version in Versions()) yield return $"libicuuc.so.{version}";
            yield return "libicuuc.so";
        }
    }

    static IEnumerable<string> Suffixes(string fileName)
    {
        var digits = new string(fileName.Where(char.IsAsciiDigit).ToArray());
        if (digits.Length > 0) yield return "_" + digits;
        yield return "";
        foreach (var version in Versions()) yield return "_" + version;
    }

    /// <summary>Canonical composition (NFC).</summary>
    public static string Compose(string text)
    {
        if (text.Length == 0) return text;
        int error = 0;
        var normalizer = nfcInstance(&error);
        Check(error, "unorm2_getNFCInstance");
        return Transform(text, text.Length + 16, (source, length, dest, capacity, status) => normalize(normalizer, source, length, dest, capacity, status), "unorm2_normalize");
    }

    /// <summary>Arabic letters of logical-order text in their contextual presentation forms, lam-alef as ligatures.</summary>
    public static string ShapeArabic(string text)
    {
        if (text.Length == 0) return text;
        return Transform(text, text.Length + 16, (source, length, dest, capacity, status) => shapeArabic(source, length, dest, capacity, ShapeLetters, status), "u_shapeArabic");
    }

    /// <summary>
    /// One paragraph from logical to visual order by the bidirectional algorithm, the paragraph level taken from
    /// its first strong character, with mirroring and without the directional formatting characters.
    /// </summary>
    public static string Reorder(string paragraph)
    {
        if (paragraph.Length == 0) return paragraph;
        int error = 0;
        var bidi = bidiOpen(&error);
        Check(error, "ubidi_open");
        try
        {
            fixed (char* source = paragraph)
            {
                bidiSetPara(bidi, source, paragraph.Length, DefaultLeftToRight, null, &error);
                Check(error, "ubidi_setPara");
                // Mirroring never lengthens; removing controls only shortens.
                var buffer = new char[paragraph.Length];
                fixed (char* dest = buffer)
                {
                    var written = bidiWriteReordered(bidi, dest, buffer.Length, KeepBaseCombining | DoMirroring | RemoveBidiControls, &error);
                    Check(error, "ubidi_writeReordered");
                    return new string(dest, 0, written);
                }
            }
        }
        finally
        {
            bidiClose(bidi);
        }
    }

    /// <summary>
    /// The direction of the first strong character of <paramref name="text"/>: true right to left, false left to
    /// right, null when it has none.
    /// </summary>
    public static bool? FirstStrongIsRightToLeft(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return null;
        fixed (char* source = text)
        {
            return bidiGetBaseDirection(source, text.Length) switch
            {
                0 => false,
                1 => true,
                _ => null,
            };
        }
    }

    /// <summary>
    /// The directional runs of one line in display order, left to right, each as its logical start, length and
    /// direction. The line's level comes from its first strong character, left to right without one.
    /// </summary>
    public static void VisualRuns(string line, List<(int Start, int Length, bool RightToLeft)> runs)
    {
        runs.Clear();
        if (line.Length == 0) return;
        int error = 0;
        var bidi = bidiOpen(&error);
        Check(error, "ubidi_open");
        try
        {
            // The algorithm keeps a pointer to the text: it stays pinned until the runs are read.
            fixed (char* source = line)
            {
                bidiSetPara(bidi, source, line.Length, DefaultLeftToRight, null, &error);
                Check(error, "ubidi_setPara");
                var count = bidiCountRuns(bidi, &error);
                Check(error, "ubidi_countRuns");
                for (var i = 0; i < count; i++)
                {
                    int start, length;
                    var direction = bidiGetVisualRun(bidi, i, &start, &length);
                    runs.Add((start, length, direction == 1));
                }
            }
        }
        finally
        {
            bidiClose(bidi);
        }
    }

    delegate int Call(char* source, int length, char* dest, int capacity, int* status);

    static string Transform(string text, int capacity, Call call, string name)
    {
        fixed (char* source = text)
        {
            while (true)
            {
                int error = 0;
                var buffer = new char[capacity];
                fixed (char* dest = buffer)
                {
                    var written = call(source, text.Length, dest, buffer.Length, &error);
                    if (error == BufferOverflow)
                    {
                        capacity = written + 1;
                        continue;
                    }
                    Check(error, name);
                    return new string(dest, 0, written);
                }
            }
        }
    }

    static void Check(int error, string name)
    {
        if (error > 0) throw new InvalidOperationException($"ICU {name} failed with error code {error}.");
    }
}
