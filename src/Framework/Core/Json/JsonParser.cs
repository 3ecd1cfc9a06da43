using System.Text;

namespace Sandrake.Serialization.Json;

/// <summary>
/// Reads JSON text into a <see cref="PropertyTree"/> in one pass. Structural errors throw
/// <see cref="InvalidJsonFormatException"/> with the position, the text around it and the key being read; an
/// unquoted value that is not a JSON literal is logged and kept.
/// </summary>
internal sealed class JsonParser
{
    /// <summary>Deeper nesting than this is refused rather than run out of stack on hostile input.</summary>
    public const int MaxDepth = 256;

    readonly string text;
    readonly StringBuilder scratch = new();
    int position;
    int line = 1;
    int lineStart;

    JsonParser(string text) => this.text = text;

    public static PropertyTree ParseJsonToPropertyTree(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new PropertyTree();
        return new JsonParser(text).ParseDocument();
    }

    PropertyTree ParseDocument()
    {
        SkipWhitespace();
        // A byte-order mark at the start is not part of the document.
        if (position < text.Length && text[position] == '\uFEFF')
        {
            position++;
            SkipWhitespace();
        }
        var root = new PropertyTree();
        if (position >= text.Length) return root;
        var c = text[position];
        if (c == '{') ParseObject(root, "", 0);
        else if (c == '[')
        {
            root.HasSequentialLayout = true;
            ParseArray(root, "", 0);
        }
        else if (c == ':') throw NoKey("");
        else throw Error("The document must be an object or an array.", "");
        SkipWhitespace();
        if (position < text.Length) throw NotAllowed(text[position], "");
        return root;
    }

    void ParseObject(PropertyTree tree, string path, int depth)
    {
        if (depth >= MaxDepth) throw Error($"Objects and arrays are nested deeper than {MaxDepth}.", path);
        position++;
        while (true)
        {
            SkipWhitespace();
            var c = Peek(path);
            if (c == '}')
            {
                position++;
                return;
            }
            if (c == ':') throw NoKey(path);
            if (c != '"') throw NotAllowed(c, path);
            var key = ReadString(path);
            var keyPath = path.Length == 0 ? key : path + "/" + key;
            SkipWhitespace();
            c = Peek(keyPath);
            if (c != ':') throw NotAllowed(c, keyPath);
            position++;
            SkipWhitespace();
            ParseValue(tree, key, keyPath, depth);
            SkipWhitespace();
            c = Peek(keyPath);
            position++;
            if (c == '}') return;
            if (c != ',')
            {
                position--;
                throw NotAllowed(c, keyPath);
            }
        }
    }

    void ParseArray(PropertyTree tree, string path, int depth)
    {
        if (depth >= MaxDepth) throw Error($"Objects and arrays are nested deeper than {MaxDepth}.", path);
        position++;
        var index = 0;
        while (true)
        {
            SkipWhitespace();
            var c = Peek(path);
            if (c == ']')
            {
                position++;
                return;
            }
            var key = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ParseValue(tree, key, path.Length == 0 ? key : path + "/" + key, depth);
            index++;
            SkipWhitespace();
            c = Peek(path);
            position++;
            if (c == ']') return;
            if (c != ',')
            {
                position--;
                throw NotAllowed(c, path);
            }
        }
    }

    void ParseValue(PropertyTree tree, string key, string path, int depth)
    {
        var c = Peek(path);
        var valueLine = line;
        var valueColumn = position - lineStart + 1;
        switch (c)
        {
            case '{':
                {
                    var child = new PropertyTree();
                    Add(tree, key, child, path);
                    ParseObject(child, path, depth + 1);
                    return;
                }
            case '[':
                {
                    var child = new PropertyTree(hasSequentialLayout: true);
                    Add(tree, key, child, path);
                    ParseArray(child, path, depth + 1);
                    return;
                }
            case '"':
                Add(tree, key, new JsonProperty(ReadString(path), true, JsonValueType.String, valueLine, valueColumn), path);
                return;
            case ':':
            case ',':
            case '}':
            case ']':
                throw NotAllowed(c, path);
        }
        var start = position;
        while (position < text.Length)
        {
            c = text[position];
            if (c is ',' or '}' or ']' || char.IsWhiteSpace(c)) break;
            if (c == '"') throw Fail(QuoteInUnquotedValue, path);
            if (c is ':' or '{' or '[') throw NotAllowed(c, path);
            position++;
        }
        var raw = text[start..position];
        var type = raw switch
        {
            "true" or "false" => JsonValueType.Boolean,
            "null" => JsonValueType.Null,
            _ => IsNumber(raw) ? JsonValueType.Number : JsonValueType.Other,
        };
        if (type == JsonValueType.Other)
            Log.ErrorFormat("The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates", raw);
        Add(tree, key, new JsonProperty(raw, false, type, valueLine, valueColumn), path);
    }

    void Add(PropertyTree tree, string key, object value, string path)
    {
        if (tree.Properties.ContainsKey(key) || tree.PropertyTrees.ContainsKey(key))
            throw Error($"The key '{key}' appears twice in one object.", path);
        if (value is PropertyTree child) tree.AddPropertyTree(key, child);
        else tree.AddProperty(key, (JsonProperty)value);
    }

    string ReadString(string path)
    {
        var start = ++position;
        // Most strings hold no escapes: take them whole.
        while (position < text.Length)
        {
            var c = text[position];
            if (c == '"')
            {
                var plain = text[start..position];
                position++;
                return plain;
            }
            if (c == '\\') break;
            if (c == '\n') NewLine();
            position++;
        }
        scratch.Clear();
        scratch.Append(text, start, position - start);
        while (position < text.Length)
        {
            var c = text[position++];
            if (c == '"') return scratch.ToString();
            if (c == '\n') NewLine();
            if (c != '\\')
            {
                scratch.Append(c);
                continue;
            }
            if (position >= text.Length) break;
            var escaped = text[position++];
            switch (escaped)
            {
                case 'b': scratch.Append('\b'); break;
                case 'f': scratch.Append('\f'); break;
                case 'n': scratch.Append('\n'); break;
                case 'r': scratch.Append('\r'); break;
                case 't': scratch.Append('\t'); break;
                case '"': scratch.Append('"'); break;
                case '\\': scratch.Append('\\'); break;
                case '/': scratch.Append('/'); break;
                case 'u':
                    {
                        if (position + 4 > text.Length) throw Error("The text ended inside a unicode sequence.", path);
                        var digits = text.Substring(position, 4);
                        if (!int.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var code))
                            throw Error($"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!", path);
                        scratch.Append((char)code);
                        position += 4;
                        break;
                    }
                default:
                    throw Error($"The incoming character '{escaped}' ({(int)escaped}) is not a valid escaped character!", path);
            }
        }
        throw Error("The text ended inside a quoted text.", path);
    }

    static bool IsNumber(string s)
    {
        var i = 0;
        if (i < s.Length && s[i] == '-') i++;
        if (i >= s.Length) return false;
        if (s[i] == '0') i++;
        else if (char.IsAsciiDigit(s[i]))
            while (i < s.Length && char.IsAsciiDigit(s[i])) i++;
        else return false;
        if (i < s.Length && s[i] == '.')
        {
            i++;
            var digits = i;
            while (i < s.Length && char.IsAsciiDigit(s[i])) i++;
            if (i == digits) return false;
        }
        if (i < s.Length && s[i] is 'e' or 'E')
        {
            i++;
            if (i < s.Length && s[i] is '+' or '-') i++;
            var digits = i;
            while (i < s.Length && char.IsAsciiDigit(s[i])) i++;
            if (i == digits) return false;
        }
        return i == s.Length;
    }

    char Peek(string path)
    {
        if (position >= text.Length) throw Error("The text ended before every object and array was closed.", path);
        return text[position];
    }

    void SkipWhitespace()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
        {
            if (text[position] == '\n') NewLine();
            position++;
        }
    }

    void NewLine()
    {
        line++;
        lineStart = position + 1;
    }

    const string NoKeyBeforeColon = "JSON error at '{0}' '{1}': Read a ':' character, but there is no key before it.";
    const string OutsideKeyAndValue = "JSON error at '{0}' '{2}': Read a '{1}' character, but because currently not parsing neither key, nor value, this is not allowed.";
    const string QuoteInUnquotedValue = "JSON error at '{0}' '{1}': Read a '\"' character, but currently parsing unenquoted value, this is not allowed!";

    InvalidJsonFormatException NoKey(string path) => Fail(NoKeyBeforeColon, path);

    InvalidJsonFormatException NotAllowed(char c, string path) => Fail(OutsideKeyAndValue, path, c);

    InvalidJsonFormatException Error(string what, string path) => Fail("JSON error at '{0}' '{1}': " + what.Replace("{", "{{").Replace("}", "}}"), path);

    /// <summary>
    /// Formats <paramref name="template"/> with the position ({0}) and the text around it ({1}, or {2} when the
    /// offending character is {1}); line, column and key travel on the exception.
    /// </summary>
    InvalidJsonFormatException Fail(string template, string path, char c = '\0')
    {
        var at = Math.Min(position, text.Length);
        var from = Math.Max(0, at - 20);
        var around = text.Substring(from, Math.Min(text.Length, at + 20) - from).Replace("\n", " ").Replace("\r", " ");
        var column = at - lineStart + 1;
        var message = c == '\0'
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, template, at, around)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, template, at, c, around);
        return new InvalidJsonFormatException(message, at, line, column, path);
    }
}
