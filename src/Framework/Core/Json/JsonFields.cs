using System.Collections.Concurrent;
using System.Reflection;
using Sandrake.Utility;

namespace Sandrake.Serialization.Json;

/// <summary>One serializable field of a record: the field and its key in JSON.</summary>
public sealed record JsonField(FieldInfo Field, string Key, bool AsString, bool Directly, bool EncodeType, bool Generic);

/// <summary>Which fields of a type are written to and read from JSON, in their JSON order.</summary>
public static class JsonFields
{
    static readonly ConcurrentDictionary<Type, JsonField[]> Cache = new();
    static readonly ConcurrentDictionary<Type, Dictionary<string, JsonField>> ByKey = new();

    /// <summary>The class's own fields in declaration order, then its base's, and so on.</summary>
    public static JsonField[] GetSerializableFields(Type type) => Cache.GetOrAdd(type, Build);

    public static JsonField? Find(Type type, string key) =>
        ByKey.GetOrAdd(type, static t =>
        {
            var map = new Dictionary<string, JsonField>(StringComparer.Ordinal);
            foreach (var field in GetSerializableFields(t)) map.TryAdd(field.Key, field);
            return map;
        }).GetValueOrDefault(key);

    static JsonField[] Build(Type type)
    {
        var result = new List<JsonField>();
        foreach (var field in ReflectionUtility.GetAllFieldsForType(type))
        {
            if (field.IsLiteral || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            if (field.IsDefined(typeof(DontSerializeToJsonAttribute))) continue;
            if (field.IsPublic ? field.IsDefined(typeof(NonSerializedAttribute)) : !field.IsDefined(typeof(SerializeToJsonAttribute))) continue;
            var key = field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias ?? field.Name;
            var generic = field.IsDefined(typeof(GenericObjectAttribute));
            var declared = ElementOrSelf(field.FieldType);
            var encode = generic || field.IsDefined(typeof(EncodeInstanceTypeToJsonAttribute)) ||
                         (declared != typeof(string) && (declared.IsAbstract || declared.IsInterface) && declared != typeof(object));
            result.Add(new JsonField(field, key, field.IsDefined(typeof(SerializeToJsonAsStringAttribute)),
                field.IsDefined(typeof(SerializeToJsonDirectlyAttribute)), encode, generic));
        }
        return [.. result];
    }

    static Type ElementOrSelf(Type type)
    {
        if (type.IsArray) return type.GetElementType()!;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return type;
    }

    /// <summary>The name written under "core_InstanceType": full type name, a comma, a space and the assembly name.</summary>
    public static string InstanceTypeName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";
}
