using Sandrake.Engine;

namespace Sandrake.Config;

/// <summary>The platform a build was made for, as the build records it beside the configuration.</summary>
public enum Platform
{
    MissingPlatformFile = -2,
    Unknown = 0,
    iOS = 1,
    tvOS = 2,
    Android = 3,
    Amazon = 4,
    Windows = 5,
    WSAPlayer = Windows,
    macOS = 7,
    WindowsStandalone = 8,
    Linux = 9,
    WebGL = 10,
    SamsungTV = 11,
    Switch = 12,
}

/// <summary>
/// Reads the build's platform record, the text resource "Core/BuildDefines/platformInfo" holding one of the
/// <see cref="Platform"/> numbers, once, and keeps it until reloaded.
/// </summary>
public static class BuildPlatform
{
    public const string Resource = "Core/BuildDefines/platformInfo";

    static Platform? current;

    /// <summary>Raised when a reload finds another platform than the one kept.</summary>
    public static event Action<Platform>? platformChanged;

    public static Platform Current => current ??= Read();

    public static void Reload()
    {
        var before = current;
        current = Read();
        if (before != current) platformChanged?.Invoke(current.Value);
    }

    public static string DisplayName(Platform platform) => platform switch
    {
        Platform.iOS => "iOS",
        Platform.tvOS => "tvOS",
        Platform.Android => "Android",
        Platform.Amazon => "Amazon",
        Platform.Windows => "WSAPlayer",
        Platform.macOS => "macOS",
        Platform.WindowsStandalone => "WindowsStandalone",
        Platform.Linux => "Linux",
        Platform.WebGL => "WebGL",
        Platform.SamsungTV => "SamsungTV",
        Platform.Switch => "Nintendo Switch",
        _ => "Unknown",
    };

    static Platform Read()
    {
        var text = Application.World?.Resources.ReadText(Resource);
        if (text is null) return Platform.MissingPlatformFile;
        return int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) &&
               Enum.IsDefined((Platform)value) && value != (int)Platform.MissingPlatformFile ? (Platform)value : Platform.Unknown;
    }
}
