using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;

namespace Nuzzleby.Ads.Analytics;

/// <summary>Tells whether the device is online by fetching the public page configured as "ConnectivityProbeUrl".</summary>
public static class Connectivity
{
    public const string ProbeUrlKey = "ConnectivityProbeUrl";

    /// <summary>False when the probe ends in an HTTP or network error; true when it answers, or when no address is configured.</summary>
    public static async Task<bool> IsOnline()
    {
        var address = ZPSDK.GetParameter(ProbeUrlKey);
        if (address.Length == 0) return true;
        if (!WebAddress.TryParse(address, out var uri))
        {
            Utils.Log.Error("The connectivity probe address is not an http(s) address; the probe is skipped.");
            return true;
        }
        try
        {
            using var response = await AdsPlatform.Current.Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
