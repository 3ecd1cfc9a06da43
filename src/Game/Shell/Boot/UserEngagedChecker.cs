using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>The VIP offer's view, which tells when it has been shown.</summary>
public interface IVipOfferView
{
    event Action? OnVIPLevelViewShown;
}

/// <summary>Keeps the run's user-engaged flag: set for good once the player has seen the VIP offer.</summary>
public sealed class UserEngagedChecker : Component
{
    public const string USER_ENGAGED_KEY = "user_engaged";

    /// <summary>The VIP offer's view; without one the player never becomes engaged.</summary>
    public IVipOfferView? vipLevelView { get; set; }

    protected override void Start()
    {
        GameContext.IsUserEngaged = World.Preferences.GetInt(USER_ENGAGED_KEY) == 1;
        if (!GameContext.IsUserEngaged && vipLevelView is not null) vipLevelView.OnVIPLevelViewShown += Engaged;
    }

    void Engaged()
    {
        World.Preferences.SetInt(USER_ENGAGED_KEY, 1);
        GameContext.IsUserEngaged = true;
    }

    protected override void OnDestroy()
    {
        if (vipLevelView is not null) vipLevelView.OnVIPLevelViewShown -= Engaged;
    }
}
