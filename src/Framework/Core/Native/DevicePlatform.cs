using Sandrake.Metadata;

namespace Sandrake.Native;

/// <summary>
/// The device's and the vendors' services the framework calls, supplied by the program that hosts it (the
/// desktop supplies stand-ins). A missing one leaves the feature that needs it unavailable.
/// </summary>
public sealed class DevicePlatform
{
    public static DevicePlatform Current { get; internal set; } = new();

    public ISystemLocale? Locale { get; init; }
}
