namespace Sandrake.Serialization.Json;

/// <summary>What kind of JSON value a parsed leaf was.</summary>
public enum JsonValueType
{
    String,
    Number,
    Boolean,
    Null,
    Other,
}

/// <summary>A parsed leaf: the value's text (strings unescaped and without quotes) and where it stood.</summary>
public sealed class JsonProperty(string value, bool enquoteValue, JsonValueType objectType, int line = 0, int column = 0) : SmartProperty<string>(value)
{
    /// <summary>True when the value was a JSON string, so it is written back quoted.</summary>
    public bool EnquoteValue { get; set; } = enquoteValue;

    public JsonValueType ObjectType { get; } = objectType;

    /// <summary>The line of the value in the parsed text, from 1; 0 when it was not parsed.</summary>
    public int Line { get; } = line;

    public int Column { get; } = column;

    public JsonProperty Clone() => new(Value, EnquoteValue, ObjectType, Line, Column);
}
