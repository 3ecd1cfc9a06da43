namespace Nuzzleby.Game.Shell.Boot;

/// <summary>The offer of a VIP stage after a partner's level rose; it starts that stage or moves on to the next level.</summary>
public interface IVipOffer
{
    void OpenVIPLevelEntrance();
}

/// <summary>The prompt asking the player to rate the game.</summary>
public interface IRatingPrompt
{
    bool ShouldShowRateMe();

    /// <summary>Completes when the prompt has closed.</summary>
    Task OpenRateMe();
}

/// <summary>Interstitial advertisements, shown only when one is ready and the pacing allows.</summary>
public interface IInterstitialPacing
{
    /// <summary>Completes when the advertisement has closed, or at once when none was shown.</summary>
    Task ShowAsync(string placement);
}
