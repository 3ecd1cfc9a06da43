using System.Collections;
using System.Globalization;
using Sandrake.Utility;

namespace Sandrake.Serialization.Json;

/// <summary>
/// Fills objects from a parsed tree. A value that doesn't fit its field is logged and the field keeps its
/// default; in strict mode (configuration nodes) it fails the whole read, so nothing is half-applied.
/// </summary>
internal sealed class JsonReader(bool strict)
{
    const string InstanceTypeKey = "core_InstanceType";
    const string InstanceValueKey = "core_InstanceValue";

    public object? Read(Type type, PropertyTree tree, string path)
    {
        var wrapper = tree.Properties.ContainsKey(InstanceValueKey) || tree.PropertyTrees.ContainsKey(InstanceValueKey);
        if (wrapper) return ReadGeneric(type, tree, path);
        if (tree.Properties.TryGetValue(InstanceTypeKey, out var typeLeaf) && typeLeaf.Value.Length > 0)
        {
            var named = ReflectionUtility.GetTypeIncludingFormerNames(typeLeaf.Value);
            if (named is not null)
            {
                if (type == typeof(PropertyTree) && !typeof(PropertyTree).IsAssignableFrom(named)) return tree;
                if (type.IsAssignableFrom(named) || type == typeof(object)) type = named;
            }
        }
        if (typeof(PropertyTree).IsAssignableFrom(type)) return tree;
        if (type == typeof(object)) return tree.HasSequentialLayout ? ReadObjectArray(tree, path) : ReadObjectMap(tree, path);
        if (type.IsArray) return ReadArray(type, tree, path);
        var instance = ReflectionUtility.CreateInstance(type);
        if (instance is null) return null;
        switch (instance)
        {
            case ICustomJsonSerialization custom:
                custom.Deserialize(tree);
                return custom;
            case IDictionary dictionary when ReflectionUtility.IsDictionary(type):
                FillDictionary(dictionary, type, tree, path);
                return dictionary;
            case IList list when type.IsGenericType:
                FillList(list, type.GetGenericArguments()[0], tree, path);
                return list;
        }
        FillRecord(instance, type, tree, path);
        return instance;
    }

    object? ReadGeneric(Type type, PropertyTree tree, string path)
    {
        var named = ReflectionUtility.GetTypeIncludingFormerNames(tree.Properties.GetValueOrDefault(InstanceTypeKey)?.Value) ?? type;
        if (tree.PropertyTrees.TryGetValue(InstanceValueKey, out var inner)) return Read(named, inner, path);
        var leaf = tree.Properties[InstanceValueKey];
        return ReadLeaf(named, leaf, path, out var value) ? value : null;
    }

    void FillRecord(object instance, Type type, PropertyTree tree, string path)
    {
        foreach (var (key, leaf) in tree.Properties)
        {
            if (key == InstanceTypeKey) continue;
            if (JsonFields.Find(type, key) is not { } field) continue;
            if (ReadLeaf(field.Field.FieldType, leaf, Join(path, key), out var value, field.Field.Name)) field.Field.SetValue(instance, value);
        }
        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            if (JsonFields.Find(type, key) is not { } field) continue;
            var fieldType = Nullable.GetUnderlyingType(field.Field.FieldType) ?? field.Field.FieldType;
            field.Field.SetValue(instance, Read(fieldType, subtree, Join(path, key)));
        }
    }

    void FillList(IList list, Type element, PropertyTree tree, string path)
    {
        foreach (var (key, leaf) in tree.Properties)
        {
            if (ReadLeaf(element, leaf, Join(path, key), out var value, $"array[{key}]")) list.Add(value);
            else list.Add(ReflectionUtility.GetDefaultValue(element));
        }
        foreach (var (key, subtree) in tree.PropertyTrees) list.Add(Read(element, subtree, Join(path, key)));
    }

    Array ReadArray(Type type, PropertyTree tree, string path)
    {
        var element = type.GetElementType();
        if (element is null)
        {
            Log.WarningFormat("Could not fetch array element type from array of type {0}", type);
            return Array.Empty<object>();
        }
        var array = Array.CreateInstance(element, tree.Count);
        for (var i = 0; i < tree.Count; i++)
        {
            var key = i.ToString(CultureInfo.InvariantCulture);
            if (tree.Properties.TryGetValue(key, out var leaf))
            {
                if (ReadLeaf(element, leaf, Join(path, key), out var value, $"array[{key}]")) array.SetValue(value, i);
            }
            else if (tree.PropertyTrees.TryGetValue(key, out var subtree)) array.SetValue(Read(element, subtree, Join(path, key)), i);
        }
        return array;
    }

    void FillDictionary(IDictionary dictionary, Type type, PropertyTree tree, string path)
    {
        var (keyType, valueType) = ReflectionUtility.GetDictionaryValueFieldInfo(type);
        foreach (var (key, leaf) in tree.Properties)
        {
            if (!ParseText(keyType, key, out var parsedKey) || parsedKey is null)
            {
                Fail(key, key, Join(path, key));
                continue;
            }
            if (ReadLeaf(valueType, leaf, Join(path, key), out var value, key)) dictionary[parsedKey] = value;
        }
        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            if (!ParseText(keyType, key, out var parsedKey) || parsedKey is null)
            {
                Fail(key, key, Join(path, key));
                continue;
            }
            dictionary[parsedKey] = Read(valueType, subtree, Join(path, key));
        }
    }

    Dictionary<string, object?> ReadObjectMap(PropertyTree tree, string path)
    {
        var map = new Dictionary<string, object?>();
        foreach (var (key, leaf) in tree.Properties) map[key] = PlainLeaf(leaf);
        foreach (var (key, subtree) in tree.PropertyTrees) map[key] = Read(typeof(object), subtree, Join(path, key));
        return map;
    }

    object?[] ReadObjectArray(PropertyTree tree, string path)
    {
        var list = new List<object?>();
        foreach (var (_, leaf) in tree.Properties) list.Add(PlainLeaf(leaf));
        foreach (var (key, subtree) in tree.PropertyTrees) list.Add(Read(typeof(object), subtree, Join(path, key)));
        return [.. list];
    }

    static object? PlainLeaf(SmartProperty<string> leaf) => leaf is JsonProperty { ObjectType: JsonValueType.Null } ? null : leaf.Value;

    /// <summary>Reads a leaf as <paramref name="type"/>; false when the field should keep what it holds.</summary>
    bool ReadLeaf(Type type, SmartProperty<string> leaf, string path, out object? value, string? name = null)
    {
        var text = leaf.Value;
        var isNull = leaf is JsonProperty json ? json.ObjectType == JsonValueType.Null : text == "null";
        if (isNull)
        {
            value = ReflectionUtility.GetDefaultValue(type);
            return true;
        }
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target.IsEnum && !IsEnumText(target, text))
        {
            Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name ?? path, text);
            throw new JsonReadException($"The value '{text}' under '{path}'{Where(leaf)} is not a member of {target.Name}.", path);
        }
        if (ParseText(target, text, out value)) return true;
        if (!IsKnownLeafType(target))
        {
            // A field of another type keeps a JSON string, number or boolean as text and gets nothing otherwise.
            var kind = (leaf as JsonProperty)?.ObjectType ?? JsonValueType.String;
            value = kind is JsonValueType.String or JsonValueType.Number or JsonValueType.Boolean && target.IsAssignableFrom(typeof(string)) ? text : null;
            return value is not null || !target.IsValueType;
        }
        Fail(name ?? path, text, path, leaf);
        return false;
    }

    void Fail(string name, string text, string path, SmartProperty<string>? leaf = null)
    {
        Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name, text);
        if (strict) throw new JsonReadException($"The value '{text}' under '{path}'{Where(leaf)} does not fit its field.", path);
    }

    static string Where(SmartProperty<string>? leaf) =>
        leaf is JsonProperty { Line: > 0 } json ? $" (line {json.Line}, column {json.Column})" : "";

    static bool IsEnumText(Type type, string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || Enum.TryParse(type, text, false, out _);

    static bool IsKnownLeafType(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(TimeSpan);

    static string Join(string path, string key) => path.Length == 0 ? key : path + "/" + key;

    /// <summary>Parses a leaf's text as a primitive, enum, date, time span or text (invariant culture).</summary>
    public static bool ParseText(Type type, string text, out object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        value = null;
        if (target == typeof(string))
        {
            value = text;
            return true;
        }
        if (target.IsEnum)
        {
            if (long.TryParse(text, NumberStyles.Integer, invariant, out var number))
            {
                value = Enum.ToObject(target, number);
                return true;
            }
            if (Enum.TryParse(target, text, false, out var named))
            {
                value = named;
                return true;
            }
            return false;
        }
        bool ok;
        switch (Type.GetTypeCode(target))
        {
            case TypeCode.Boolean: ok = bool.TryParse(text, out var b); value = b; return ok;
            case TypeCode.Byte: ok = byte.TryParse(text, NumberStyles.Integer, invariant, out var u8); value = u8; return ok;
            case TypeCode.SByte: ok = sbyte.TryParse(text, NumberStyles.Integer, invariant, out var i8); value = i8; return ok;
            case TypeCode.Int16: ok = short.TryParse(text, NumberStyles.Integer, invariant, out var i16); value = i16; return ok;
            case TypeCode.UInt16: ok = ushort.TryParse(text, NumberStyles.Integer, invariant, out var u16); value = u16; return ok;
            case TypeCode.Int32: ok = int.TryParse(text, NumberStyles.Integer, invariant, out var i32); value = i32; return ok;
            case TypeCode.UInt32: ok = uint.TryParse(text, NumberStyles.Integer, invariant, out var u32); value = u32; return ok;
            case TypeCode.Int64: ok = long.TryParse(text, NumberStyles.Integer, invariant, out var i64); value = i64; return ok;
            case TypeCode.UInt64: ok = ulong.TryParse(text, NumberStyles.Integer, invariant, out var u64); value = u64; return ok;
            case TypeCode.Decimal: ok = decimal.TryParse(text, NumberStyles.Float, invariant, out var m); value = m; return ok;
            case TypeCode.Double: ok = double.TryParse(text, NumberStyles.Float, invariant, out var d); value = d; return ok;
            case TypeCode.Single: ok = float.TryParse(text, NumberStyles.Float, invariant, out var f); value = f; return ok;
            case TypeCode.Char:
                if (text.Length == 1)
                {
                    value = text[0];
                    return true;
                }
                ok = ushort.TryParse(text, NumberStyles.Integer, invariant, out var code);
                value = (char)code;
                return ok;
            case TypeCode.DateTime: ok = DateTime.TryParse(text, invariant, DateTimeStyles.None, out var time); value = time; return ok;
        }
        if (target == typeof(TimeSpan))
        {
            ok = TimeSpan.TryParse(text, invariant, out var span);
            value = span;
            return ok;
        }
        return false;
    }
}
