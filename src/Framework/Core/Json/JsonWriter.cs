using System.Collections;
using System.Globalization;
using System.Text;

namespace Sandrake.Serialization.Json;

/// <summary>Writes objects as JSON text by reflection over their fields.</summary>
internal sealed class JsonWriter
{
    const string InstanceTypeKey = "core_InstanceType";
    const string InstanceValueKey = "core_InstanceValue";

    readonly StringBuilder output;
    int depth;

    public JsonWriter(StringBuilder output) => this.output = output;

    /// <summary>
    /// Opens one level of objects or arrays. The writer refuses what the parser would refuse to read back, and a
    /// graph that points back into itself ends here instead of running out of stack.
    /// </summary>
    void Enter(string path)
    {
        if (++depth <= JsonParser.MaxDepth) return;
        var where = path.Length == 0 ? "at the top" : $"under '{path.TrimStart('/')}'";
        throw new InvalidJsonFormatException($"JSON error: Objects and arrays are nested deeper than {JsonParser.MaxDepth}. ({where})",
            output.Length, 1, output.Length + 1, path.TrimStart('/'));
    }

    public void WriteValue(object? value, Type declaredType, JsonField? field, string path)
    {
        if (field is { Generic: true } && value is not null)
        {
            Enter(path);
            output.Append("{\"").Append(InstanceTypeKey).Append("\":");
            Json.AppendQuoted(output, JsonFields.InstanceTypeName(value.GetType()));
            output.Append(",\"").Append(InstanceValueKey).Append("\":");
            WriteValue(value, value.GetType(), null, path);
            output.Append('}');
            depth--;
            return;
        }
        switch (value)
        {
            case null:
                output.Append("null");
                return;
            case string text:
                if (field is { Directly: true }) output.Append(text);
                else Json.AppendQuoted(output, text);
                return;
            case Enum:
                if (field is { AsString: true }) Json.AppendQuoted(output, value.ToString()!);
                else output.Append(Convert.ToString(Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
                return;
            case bool or char or byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal:
                if (field is { AsString: true }) Json.AppendQuoted(output, Json.ObjectValueToString(value));
                else output.Append(Json.ObjectValueToString(value));
                return;
            case DateTime time:
                Json.AppendQuoted(output, time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
                return;
            case TimeSpan span:
                Json.AppendQuoted(output, span.ToString("c", CultureInfo.InvariantCulture));
                return;
            case PropertyTree tree:
                Json.WriteTree(output, tree);
                return;
            case ICustomJsonSerialization custom:
                output.Append(custom.Serialize());
                return;
        }
        var type = value.GetType();
        if (value is IDictionary dictionary)
        {
            WriteDictionary(dictionary, type, path);
            return;
        }
        if (value is IList list)
        {
            var element = type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
            Enter(path);
            output.Append('[');
            var index = 0;
            foreach (var item in list)
            {
                if (index > 0) output.Append(',');
                WriteElement(item, element, field, $"{path}/{index}");
                index++;
            }
            output.Append(']');
            depth--;
            return;
        }
        if (type.IsClass || (type.IsValueType && !type.IsPrimitive))
        {
            // A value whose class is not the declared one carries its class, or it would read back as the wrong type;
            // so does one whose field asks for it, whatever the value's class.
            WriteRecord(value, type, type != declaredType || field is { EncodeType: true }, path);
            return;
        }
        Log.ErrorFormat("Unable to parse object {0} of type {1} with key {2}", value, type, path);
        output.Append("null");
    }

    void WriteElement(object? item, Type element, JsonField? field, string path)
    {
        if (item is not null && (item.GetType() != element || field is { EncodeType: true }) && !IsPlain(item))
        {
            WriteRecord(item, item.GetType(), true, path);
            return;
        }
        WriteValue(item, element, null, path);
    }

    static bool IsPlain(object value) => value is string or Enum or IConvertible or PropertyTree or IList or IDictionary or ICustomJsonSerialization;

    void WriteRecord(object value, Type type, bool encodeType, string path)
    {
        Enter(path);
        output.Append('{');
        var first = true;
        if (encodeType)
        {
            output.Append('"').Append(InstanceTypeKey).Append("\":");
            Json.AppendQuoted(output, JsonFields.InstanceTypeName(type));
            first = false;
        }
        foreach (var field in JsonFields.GetSerializableFields(type))
        {
            if (!first) output.Append(',');
            first = false;
            Json.AppendQuoted(output, field.Key);
            output.Append(':');
            WriteValue(field.Field.GetValue(value), field.Field.FieldType, field, $"{path}/{field.Key}");
        }
        output.Append('}');
        depth--;
    }

    void WriteDictionary(IDictionary dictionary, Type type, string path)
    {
        if (!type.IsGenericType || type.GetGenericArguments().Length != 2)
        {
            Log.Error("Can't serialize non-generic dictionary");
            output.Append("null");
            return;
        }
        var arguments = type.GetGenericArguments();
        var keyType = arguments[0];
        if (keyType != typeof(string) && !keyType.IsEnum && !keyType.IsPrimitive)
        {
            Log.ErrorFormat("Type {0} can't be used as a key in serialized dictionary!", keyType);
            output.Append("null");
            return;
        }
        Enter(path);
        output.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first) output.Append(',');
            first = false;
            // Quoting escapes the key, so a text key goes in as it stands.
            var key = entry.Key as string ?? Json.ObjectValueToString(entry.Key);
            Json.AppendQuoted(output, key);
            output.Append(':');
            WriteValue(entry.Value, arguments[1], null, $"{path}/{key}");
        }
        output.Append('}');
        depth--;
    }
}
