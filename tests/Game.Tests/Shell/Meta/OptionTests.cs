/*
 * Checks that the sound and vibration switches are stored as preferences, act on the audio master
 * and the motor, and are read back by a fresh option system. OptionSystem is never handed a world,
 * so a TestWorld has to exist before Initialize is called. The restart is played by a second world
 * over the first one's data folder. The toggle test swaps the shared GamePlatform.Current for one
 * with a recording motor and restores it in a finally block.
 */
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell;
using Nuzzleby.Game.Shell.Options;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class OptionTests
{
    sealed class Motor : IVibration
    {
        public List<int> Calls { get; } = [];

        public void Vibrate(int milliseconds) => Calls.Add(milliseconds);
    }

    [Fact]
    public void Settings_start_on_are_saved_at_once_and_applied_at_the_next_start()
    {
        using var first = new TestWorld();
        var options = new OptionSystem();
        options.Initialize();
        Assert.True(options.SfxOn && options.VibrationOn);
        Assert.Equal(0, options.MasterVolume);
        Assert.Equal((1, 1), (first.World.Preferences.GetInt(OptionSystem.KEY_SFX), first.World.Preferences.GetInt(OptionSystem.KEY_VIBRATION)));
        Assert.Equal(1, first.World.Audio.Master.Volume);

        options.SetSfxOn(false);
        // The fallback of 1 makes this strict: a missing key would read as 1 and fail, so just a
        // stored 0 passes.
        Assert.Equal(0, first.World.Preferences.GetInt(OptionSystem.KEY_SFX, 1));
        Assert.True(first.World.Audio.Master.Muted);
        first.World.Frame();

        using var next = new TestWorld(dataFolder: first.DataFolder);
        // 2 is neither the stored on value 1 nor the off value 0; the restored system must read it
        // as off.
        next.World.Preferences.SetInt(OptionSystem.KEY_VIBRATION, 2);
        var restored = new OptionSystem();
        restored.Initialize();
        Assert.Equal(OptionSystem.SilentDecibels, restored.MasterVolume);
        Assert.True(next.World.Audio.GetFloat(OptionSystem.MasterVolumeParameter, out var decibels));
        Assert.Equal(OptionSystem.SilentDecibels, decibels);
        Assert.True(next.World.Audio.Master.Muted);
        Assert.False(restored.VibrationOn);
    }

    [Fact]
    public void A_toggle_tap_saves_and_buzzes_only_when_vibration_is_allowed()
    {
        using var test = new TestWorld();
        var motor = new Motor();
        var previous = GamePlatform.Current;
        GamePlatform.Current = new GamePlatform { Vibration = motor };
        try
        {
            var options = new OptionSystem();
            options.Initialize();
            var node = test.World.Persistent.Add("toggle");
            var button = node.AddComponent<Button>();
            var looks = new List<bool>();
            var toggle = node.AddComponent(new OptionToggle { button = button, showLook = looks.Add });
            toggle.OnValueChanged += options.SetVibrationOn;
            test.World.Frame();
            // Sets the starting look from the option; with the click that follows, looks holds
            // exactly two entries, true and then false.
            toggle.SetValueWithoutNotify(options.VibrationOn);
            button.Click();
            Assert.Equal([true, false], looks);
            Assert.Equal(0, test.World.Preferences.GetInt(OptionSystem.KEY_VIBRATION, 1));
            options.Vibrate(OptionSystem.ConfirmMilliseconds);
            // The motor stays silent while the switch is off; after the second click the same call
            // is recorded once.
            Assert.Empty(motor.Calls);
            button.Click();
            options.Vibrate(OptionSystem.ConfirmMilliseconds);
            Assert.Equal([OptionSystem.ConfirmMilliseconds], motor.Calls);
        }
        finally
        {
            GamePlatform.Current = previous;
        }
    }
}
