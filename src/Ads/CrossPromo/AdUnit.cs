namespace Sandrake.CrossPromo;

/// <summary>The kinds of cross-promotion ad unit.</summary>
public enum AdUnit
{
    EmbeddedSquare = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}

/// <summary>What the square does when the player clicks it.</summary>
public enum EmbeddedSquareBehaviourOnClick
{
    DoNothing = 0,
    ShowNextVideo = 1,
    Hide = 2,
}
