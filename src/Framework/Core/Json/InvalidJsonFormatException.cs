namespace Sandrake.Serialization.Json;

/// <summary>JSON text that can't be read; the message names the position and the text around it.</summary>
public sealed class InvalidJsonFormatException(string message, int position, int line, int column, string path) : FormatException(message)
{
    public int Position { get; } = position;

    public int Line { get; } = line;

    public int Column { get; } = column;

    /// <summary>The "/" path of the key being read when the error was found; empty at the top.</summary>
    public string Path { get; } = path;

    /// <summary>Line, column and key of the fault, for a person looking for it in an authored document.</summary>
    public string Location => $"line {Line}, column {Column}, {(Path.Length == 0 ? "at the top" : $"under '{Path}'")}";
}

/// <summary>A parsed document that doesn't fit the record it is read into; the message names the key.</summary>
public sealed class JsonReadException(string message, string path) : FormatException(message)
{
    public string Path { get; } = path;
}
