/*
 * Sends the impression as a GET request and answers true at the first success status. Failed
 * attempts do not throw to the caller; after the last one the answer is false, and the impression
 * chain goes on to its next target.
 */
namespace Sandrake.CrossPromo;

/// <summary>Counts an impression of an ad that carries its own impression address by fetching it, up to three times.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    const int Attempts = 3;

    /// <summary>
    /// The timeout holds for each attempt, and attempts follow without a pause, so a silent server
    /// can take about 3 x 10 = 30 seconds.
    /// </summary>
    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public int Priority => 0;

    public void Initialize() { }

    public void Deinitialize() { }

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (string.IsNullOrEmpty(info.impressionTrackingUrl)) return false;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            try
            {
                if (!WebAddress.IsWeb(info.impressionTrackingUrl, out var url)) throw new UriFormatException($"\"{info.impressionTrackingUrl}\" is not a web address.");
                using var response = await client.GetAsync(url);
                if (response.IsSuccessStatusCode) return true;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
            }
            catch (Exception exception)
            {
                Log.WarningFormat("[cp] Unexpected exception when sending impression.\n{0}", exception);
            }
            Log.WarningFormat("[cp] Can't execute impression request on attempt {0} of 3.", attempt);
        }
        return false;
    }
}
