using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Advertising;

/// <summary>The shell's way to the paced interstitial, for the move on from a cleared stage.</summary>
public sealed class PacedInterstitial : IInterstitialPacing
{
    public Task ShowAsync(string placement) => ConditionedZPSDKInterstitial.ShowAsync(placement);
}
