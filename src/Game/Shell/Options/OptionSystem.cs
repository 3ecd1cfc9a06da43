using Nuzzleby.Engine;
using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Game.Shell.Options;

/// <summary>
/// The player's sound and vibration settings: saved as the integer preferences "option_sfx" and "option_vibration"
/// (1 on, 0 off, absent on) and applied to the mixer's master volume and to the vibration motor.
/// </summary>
public sealed class OptionSystem
{
    public const string KEY_SFX = "option_sfx";
    public const string KEY_VIBRATION = "option_vibration";

    /// <summary>The mixer's parameter for the volume of everything the game plays, in decibels.</summary>
    public const string MasterVolumeParameter = "masterVolume";

    /// <summary>The mixer's floor: at −80 dB the game is silent.</summary>
    public const float SilentDecibels = AudioMixer.SilentDecibels;

    /// <summary>How long the buzz that confirms vibration lasts.</summary>
    public const int ConfirmMilliseconds = 40;

    public bool SfxOn { get; private set; } = true;

    public bool VibrationOn { get; private set; } = true;

    /// <summary>The master volume last set, in decibels.</summary>
    public float MasterVolume { get; private set; }

    /// <summary>The game's mixer; the running world's when none is given.</summary>
    public AudioMixer? audioMixer { get; init; }

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    public void Initialize()
    {
        var preferences = World.Preferences;
        SetSfxOn(preferences.GetInt(KEY_SFX, 1) == 1);
        SetVibrationOn(preferences.GetInt(KEY_VIBRATION, 1) == 1);
    }

    public void SetSfxOn(bool on)
    {
        SetMasterVolume(on ? 0 : SilentDecibels);
        SfxOn = on;
        World.Preferences.SetInt(KEY_SFX, on ? 1 : 0);
    }

    public void SetVibrationOn(bool on)
    {
        VibrationOn = on;
        World.Preferences.SetInt(KEY_VIBRATION, on ? 1 : 0);
    }

    /// <summary>Buzzes the device, when the player allows vibration.</summary>
    public void Vibrate(int milliseconds)
    {
        if (VibrationOn) GamePlatform.Current.Vibration?.Vibrate(milliseconds);
    }

    void SetMasterVolume(float decibels)
    {
        MasterVolume = decibels;
        if (!(audioMixer ?? World.Audio).SetFloat(MasterVolumeParameter, decibels)) World.Log.Warning("The mixer has no " + MasterVolumeParameter + ".");
    }
}
