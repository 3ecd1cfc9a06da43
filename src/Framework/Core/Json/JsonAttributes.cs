namespace Sandrake.Serialization.Json;

/// <summary>The field's key in JSON is <see cref="Alias"/> instead of its name, both ways.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsAttribute(string alias) : Attribute
{
    public string Alias { get; } = alias;
}

/// <summary>A non-public field that is serialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAttribute : Attribute;

/// <summary>A field that is never serialized.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToJsonAttribute : Attribute;

/// <summary>An enum or primitive value written as a quoted string.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsStringAttribute : Attribute;

/// <summary>A text field that holds JSON, written in place without quotes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonDirectlyAttribute : Attribute;

/// <summary>A field of any type, written with its concrete type beside its value ("core_InstanceValue").</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericObjectAttribute : Attribute;

/// <summary>The concrete class is written under "core_InstanceType", so a polymorphic value reads back as itself.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class EncodeInstanceTypeToJsonAttribute : Attribute;

/// <summary>A type that writes and reads its own JSON.</summary>
public interface ICustomJsonSerialization
{
    /// <summary>The JSON text written in place of the value.</summary>
    string Serialize();

    void Deserialize(PropertyTree propertyTree);
}
