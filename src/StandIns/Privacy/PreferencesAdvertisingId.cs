using Nuzzleby.Engine;
using Sandrake.Privacy;

namespace Nuzzleby.StandIns.Privacy;

/// <summary>The desktop's advertising identifier: a random id made once and kept in the preferences; tracking is allowed.</summary>
public sealed class PreferencesAdvertisingId(World world) : IAdvertisingIdProvider
{
    public const string Key = "standin_advertising_id";

    public bool RequestAdvertisingId(Action<string, bool, string> answer)
    {
        var id = world.Preferences.GetString(Key);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString();
            world.Preferences.SetString(Key, id);
            world.Preferences.Save();
        }
        // The device answers later, never inside the request.
        world.MainThread.Enqueue(() => answer(id, true, ""));
        return true;
    }
}
