using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake;

/// <summary>
/// The throw policy for broken arguments and configuration: throw when the "diagnostics" node asks for it (or is
/// missing), otherwise report and let the caller go on.
/// </summary>
public static class Exceptions
{
    static SmartProperty<string>? watched;

    public static bool ThrowExceptions { get; private set; }

    public static event Action<Exception>? WouldThrow;

    /// <summary>Follows the "throwExceptions" leaf of <paramref name="diagnosticsConfig"/>; without one, throws.</summary>
    public static void Initialize(PropertyTree? diagnosticsConfig)
    {
        Deinitialize();
        // A node without the leaf is treated as absent.
        var leaf = diagnosticsConfig?.GetProperty("throwExceptions");
        if (leaf is null)
        {
            ThrowExceptions = true;
            return;
        }
        watched = leaf;
        watched.ValueChanged += OnValueChanged;
        OnValueChanged(leaf.Value);
    }

    public static void Deinitialize()
    {
        if (watched is not null) watched.ValueChanged -= OnValueChanged;
        watched = null;
        ThrowExceptions = false;
    }

    static void OnValueChanged(string value) =>
        ThrowExceptions = string.Equals(value?.ToLowerInvariant(), "true", StringComparison.Ordinal);

    public static void Throw(Exception exception)
    {
        if (ThrowExceptions) throw exception;
        WouldThrow?.Invoke(exception);
        EngineLogWriter.Write(LogLevel.Error, "Exception has not been thrown! " + exception.Message);
    }
}
