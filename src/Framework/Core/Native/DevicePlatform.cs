using System.Reflection;
using Sandrake.Firebase;
using Sandrake.Metadata;
using Sandrake.Privacy;

namespace Sandrake.Native;

/// <summary>
/// The device's and the vendors' services the framework calls, supplied by the program that hosts it (the
/// desktop supplies stand-ins). A missing one leaves the feature that needs it unavailable.
/// </summary>
public sealed class DevicePlatform
{
    public static DevicePlatform Current { get; internal set; } = new();

    /// <summary>The application's package identifier in its store.</summary>
    public string ApplicationIdentifier { get; init; } = Assembly.GetEntryAssembly()?.GetName().Name ?? "";

    public ISystemLocale? Locale { get; init; }

    public ICountryCodeSource? CountryCode { get; init; }

    public IPrivacyPopup? PrivacyPopup { get; init; }

    public IAdvertisingIdProvider? AdvertisingId { get; init; }

    public IAnalyticsPlatform? Analytics { get; init; }

    public IRemoteConfigPlatform? RemoteConfig { get; init; }
}
