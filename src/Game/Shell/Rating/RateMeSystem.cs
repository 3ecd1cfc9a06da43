using System.Globalization;
using Nuzzleby.Engine;
using Sandrake.Native;

namespace Nuzzleby.Game.Shell.Rating;

/// <summary>
/// The saved state of the five-heart rating popup: whether the player rated, put it off or was never asked, and
/// when. Kept in "RateMeInfo-State" (the state's name) and "RateMeInfo-LastTime" (the time of day only).
/// </summary>
public sealed class RateMeSystem
{
    public const int MINSubmitScore = 1;
    public const int MAXSubmitScore = 5;
    public const string StateKey = "RateMeInfo-State";
    public const string LastTimeShownKey = "RateMeInfo-LastTime";

    /// <summary>The hour without a leading zero on a 12-hour clock, minutes, seconds and the culture's AM/PM.</summary>
    public const string TimePattern = "h:mm:ss tt";

    /// <summary>A score above this opens the game's store page.</summary>
    public const int StorePageScore = 3;

    public sealed class RateMeInfo
    {
        public enum State
        {
            NeverShown = 0,
            Submitted = 1,
            Later = 2,
        }

        public State state { get; set; }

        public DateTime lastTimeShown { get; set; }
    }

    readonly RateMeInfo info = new();

    /// <summary>The game's page in the phone's store, for its application id.</summary>
    public string androidStoreLink { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    public string iosStoreLink { get; init; } = "https://apps.apple.com/app/nuzzleby";

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    public RateMeInfo GetInfo() => info;

    /// <summary>Loads each saved value that is present; one that can't be read leaves its field as it was.</summary>
    public void Initialize()
    {
        var preferences = World.Preferences;
        var state = preferences.GetString(StateKey);
        if (Enum.GetNames<RateMeInfo.State>().Contains(state)) info.state = Enum.Parse<RateMeInfo.State>(state);
        if (preferences.HasKey(LastTimeShownKey) && ReadTime(preferences.GetString(LastTimeShownKey)) is { } time) info.lastTimeShown = time;
    }

    public void Submit(int score)
    {
        info.lastTimeShown = World.Time.Now;
        info.state = RateMeInfo.State.Submitted;
        if (score > StorePageScore) GamePlatform.Current.StoreReview?.OpenStorePage(StorePage());
        Save();
    }

    public void Later()
    {
        info.state = RateMeInfo.State.Later;
        info.lastTimeShown = World.Time.Now;
        Save();
    }

    public void ResetInfo()
    {
        info.state = RateMeInfo.State.NeverShown;
        info.lastTimeShown = new DateTime(World.Time.Now.Year, 1, 1);
        Save();
    }

    public string StorePage() => string.Format(CultureInfo.InvariantCulture, androidStoreLink, Uri.EscapeDataString(DevicePlatform.Current.ApplicationIdentifier));

    void Save()
    {
        var preferences = World.Preferences;
        preferences.SetString(StateKey, info.state.ToString());
        preferences.SetString(LastTimeShownKey, info.lastTimeShown.ToString(TimePattern, CultureInfo.CurrentCulture));
    }

    /// <summary>Today at the saved time of day; the saved text carries no date.</summary>
    static DateTime? ReadTime(string text)
    {
        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (DateTime.TryParseExact(text, TimePattern, culture, DateTimeStyles.NoCurrentDateDefault, out var time))
                return World.Time.Now.Date + time.TimeOfDay;
        }
        return null;
    }
}
