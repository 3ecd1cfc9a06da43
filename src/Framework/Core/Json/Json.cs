using System.Globalization;
using System.Text;

namespace Sandrake.Serialization.Json;

/// <summary>
/// The framework's JSON serializer: objects to text by their fields, text to <see cref="PropertyTree"/>, and trees
/// back into objects. Its text form is a file and wire format.
/// </summary>
public static class Json
{
    public static string SerializeToString(object? value, bool prettyPrint = false)
    {
        var output = new StringBuilder();
        new JsonWriter(output).WriteValue(value, value?.GetType() ?? typeof(object), null, "");
        return prettyPrint ? PrettyPrint(output.ToString()) : output.ToString();
    }

    public static PropertyTree SerializeToPropertyTree(object? value) => GetPropertyTreeFromJson(SerializeToString(value));

    /// <summary>Parses <paramref name="input"/>; an empty or missing text gives an empty tree.</summary>
    /// <exception cref="InvalidJsonFormatException">The text is not well-formed JSON.</exception>
    public static PropertyTree GetPropertyTreeFromJson(string? input) => JsonParser.ParseJsonToPropertyTree(input);

    public static string GetJsonFromPropertyTree(PropertyTree propertyTree, bool prettyPrint = false)
    {
        var output = new StringBuilder();
        WriteTree(output, propertyTree);
        return prettyPrint ? PrettyPrint(output.ToString()) : output.ToString();
    }

    public static T? DeserializeFromString<T>(string? input) => (T?)DeserializeFromString(typeof(T), input);

    public static object? DeserializeFromString(Type type, string? input)
    {
        var tree = GetPropertyTreeFromJson(input);
        if (tree is null)
        {
            Log.Error("Can't deserialize as object");
            return null;
        }
        return DeserializeFromPropertyTree(type, tree);
    }

    public static T? DeserializeFromPropertyTree<T>(PropertyTree propertyTree) => (T?)DeserializeFromPropertyTree(typeof(T), propertyTree);

    public static object? DeserializeFromPropertyTree(Type type, PropertyTree propertyTree) => Deserialize(type, propertyTree, strict: false);

    /// <summary>
    /// Reads a tree into a new <paramref name="type"/>; with <paramref name="strict"/>, any value that does not fit
    /// its field fails the whole read with <see cref="JsonReadException"/> naming the key; <paramref name="path"/>
    /// is where the tree stands in its document.
    /// </summary>
    public static object? Deserialize(Type type, PropertyTree propertyTree, bool strict, string path = "")
    {
        if (propertyTree is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(propertyTree), "Property tree cannot be null"));
            return null;
        }
        if (type is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(type), "Type cannot be null when deserializing object"));
            return null;
        }
        return new JsonReader(strict).Read(type, propertyTree, path);
    }

    /// <summary>Parses a leaf's text to <paramref name="type"/> the way record fields are read.</summary>
    public static bool TryParseValue(Type type, string text, out object? value) => JsonReader.ParseText(type, text, out value);

    public static string Enquote(string val) => "\"" + val + "\"";

    public static string Escape(string stringToEscape)
    {
        if (string.IsNullOrEmpty(stringToEscape)) return stringToEscape ?? "";
        var output = new StringBuilder(stringToEscape.Length + 8);
        AppendEscaped(output, stringToEscape);
        return output.ToString();
    }

    internal static void AppendQuoted(StringBuilder output, string text)
    {
        output.Append('"');
        AppendEscaped(output, text);
        output.Append('"');
    }

    static void AppendEscaped(StringBuilder output, string text)
    {
        var run = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var replacement = c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                _ => null,
            };
            if (replacement is null && !NeedsUnicodeEscape(c)) continue;
            output.Append(text, run, i - run);
            if (replacement is not null) output.Append(replacement);
            else output.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            run = i + 1;
        }
        output.Append(text, run, text.Length - run);
    }

    static bool NeedsUnicodeEscape(char c) =>
        c <= '\u001f' || (c >= '\u007f' && c <= '\u009f') || c == '\u00ad' || (c >= '\u0600' && c <= '\u0604') ||
        c == '\u070f' || c == '\u17b4' || c == '\u17b5' || (c >= '\u200c' && c <= '\u200f') ||
        (c >= '\u2028' && c <= '\u202f') || (c >= '\u2060' && c <= '\u206f') || c == '\ufeff' || c >= '\ufff0';

    /// <summary>The text of a primitive value in invariant form; floats in the general format (7 and 15 digits).</summary>
    public static string ObjectValueToString(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        char c => ((int)c).ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture),
        _ => Escape(value.ToString() ?? ""),
    };

    internal static void WriteTree(StringBuilder output, PropertyTree tree)
    {
        var sequential = tree.HasSequentialLayout;
        output.Append(sequential ? '[' : '{');
        var first = true;
        foreach (var (key, leaf) in tree.Properties)
        {
            if (!first) output.Append(',');
            first = false;
            if (!sequential)
            {
                AppendQuoted(output, key);
                output.Append(':');
            }
            if (leaf is JsonProperty { EnquoteValue: false } raw) output.Append(raw.Value);
            else AppendQuoted(output, leaf.Value ?? "");
        }
        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            if (!first) output.Append(',');
            first = false;
            if (!sequential)
            {
                AppendQuoted(output, key);
                output.Append(':');
            }
            WriteTree(output, subtree);
        }
        output.Append(sequential ? ']' : '}');
    }

    /// <summary>Re-indents compact JSON with tabs; quoted text is copied unchanged.</summary>
    public static string PrettyPrint(string json)
    {
        var output = new StringBuilder(json.Length * 2);
        var indent = 0;
        var quoted = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (quoted)
            {
                output.Append(c);
                if (c == '\\' && i + 1 < json.Length) output.Append(json[++i]);
                else if (c == '"') quoted = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    output.Append(c);
                    break;
                case '{':
                case '[':
                    output.Append(c).Append('\n').Append('\t', ++indent);
                    break;
                case '}':
                case ']':
                    output.Append('\n').Append('\t', Math.Max(0, --indent)).Append(c);
                    break;
                case ',':
                    output.Append(c).Append('\n').Append('\t', indent);
                    break;
                case ':':
                    output.Append(": ");
                    break;
                default:
                    output.Append(c);
                    break;
            }
        }
        return output.ToString();
    }
}
