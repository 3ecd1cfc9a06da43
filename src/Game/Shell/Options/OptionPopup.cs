/*
 * Carries the two switches' values between the screen and OptionSystem. Opening copies the current
 * settings into the toggles; a tap goes the other way, through the handlers hooked in Awake, and
 * OptionSystem stores the value. OnDestroy unhooks the same handlers.
 */
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Shell.Options;

/// <summary>The popup "option": the sound and vibration switches, saved as soon as they are flipped.</summary>
public sealed class OptionPopup : UIPopup
{
    public required OptionSystem optionSystem { get; init; }

    public Button? closeButton { get; init; }

    public required OptionToggle sfxToggle { get; init; }

    public required OptionToggle vibrationToggle { get; init; }

    protected override void Awake()
    {
        if (closeButton is not null) closeButton.Clicked += CloseSelf;
        sfxToggle.OnValueChanged += optionSystem.SetSfxOn;
        vibrationToggle.OnValueChanged += VibrationChanged;
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        // Setting IsOn instead would raise OnValueChanged, so merely opening the popup would save
        // again and could buzz.
        sfxToggle.SetValueWithoutNotify(optionSystem.SfxOn);
        vibrationToggle.SetValueWithoutNotify(optionSystem.VibrationOn);
    }

    void VibrationChanged(bool on)
    {
        // Must come first: Vibrate does nothing while VibrationOn is still false.
        optionSystem.SetVibrationOn(on);
        // A short buzz tells the player vibration is back.
        if (on) optionSystem.Vibrate(OptionSystem.ConfirmMilliseconds);
    }

    protected override void OnDestroy()
    {
        if (closeButton is not null) closeButton.Clicked -= CloseSelf;
        sfxToggle.OnValueChanged -= optionSystem.SetSfxOn;
        vibrationToggle.OnValueChanged -= VibrationChanged;
    }
}
