/*
 * Feeds conversion payloads to an AttributionProvider in a fresh AdsWorld and checks where the
 * result ends up. One call must raise the received event once and give the same ad source to the
 * preferences and to the ad_network user property. The campaign is checked in analytics alone.
 */
using Nuzzleby.Ads.Analytics;

namespace Nuzzleby.Ads.Tests;

public sealed class AttributionTests
{
    /// <summary>
    /// An Organic status wins over a named media source, and an empty source counts as organic too;
    /// with neither status nor source, no ad source is stored.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status":"Non-organic","media_source":"puddle_ads","campaign":"spring"}""", "puddle_ads", "spring")]
    [InlineData("""{"af_status":"Organic","media_source":"puddle_ads"}""", "organic", null)]
    [InlineData("""{"af_status":"Non-organic","media_source":""}""", "organic", null)]
    [InlineData("""{"campaign":"spring"}""", null, "spring")]
    [InlineData("""{"af_status":"Non-organic","media_source":"puddle_ads","cost_cents":1e400,"clicks":-1e999}""", "puddle_ads", null)]
    public void Conversion_data_sets_the_ad_source_and_keeps_what_it_cannot_read(string data, string? source, string? campaign)
    {
        using var ads = new AdsWorld();
        var provider = ads.World.Persistent.Add("Attribution").AddComponent<AttributionProvider>();
        var received = 0;
        provider.ReceivedConversionData += () => received++;

        provider.OnConversionDataSuccess(data);
        ads.World.RunFrames(1);

        Assert.Equal(1, received);
        Assert.True(provider.HasConversionData);
        Assert.NotNull(provider.ConversionData);
        // 1e400 is past the range of a double, so such numbers must survive as their text.
        if (data.Contains("1e400", StringComparison.Ordinal))
        {
            Assert.Equal("1e400", provider.ConversionData["cost_cents"]);
            Assert.Equal("-1e999", provider.ConversionData["clicks"]);
        }
        Assert.Equal(source, ads.World.Preferences.HasKey(AttributionProvider.AdSourceKey) ? ads.World.Preferences.GetString(AttributionProvider.AdSourceKey) : null);
        Assert.Equal(source, ads.Analytics.UserProperties.GetValueOrDefault("ad_network"));
        Assert.Equal(campaign, ads.Analytics.UserProperties.GetValueOrDefault("campaign"));
        Assert.DoesNotContain(ads.Lines, static l => l.Level != Nuzzleby.Engine.Diagnostics.LogLevel.Info && l.Message.StartsWith("AttributionProvider", StringComparison.Ordinal));
    }
}
