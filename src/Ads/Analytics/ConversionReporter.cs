namespace Nuzzleby.Ads.Analytics;

/// <summary>
/// The conversion-value reporter: the lifetime ad revenue would set the install's conversion value where the
/// platform has one. It starts disabled and nothing on this platform enables it, so updates are ignored.
/// </summary>
public class ConversionReporter
{
    public ConversionReporter() => Instance = this;

    public static ConversionReporter? Instance { get; private set; }

    public bool Enabled { get; private set; }

    public void UpdateRevenue(double lifetimeRevenue)
    {
        if (!Enabled) return;
        Report(lifetimeRevenue);
    }

    protected virtual void Report(double lifetimeRevenue) { }
}

/// <summary>The reporter variant for mid-core games, chosen by the property list's "ZP_MidCore".</summary>
public sealed class MidCoreConversionReporter : ConversionReporter;
