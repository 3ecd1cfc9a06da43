/*
 * Sets and reads group volumes in decibels by parameter name, to check which names the mixer knows
 * and how decibels map to a group's Muted and Volume.
 */
using Nuzzleby.Engine.Audio;

namespace Nuzzleby.Engine.Tests;

public sealed class AudioMixerTests
{
    [Theory]
    [InlineData("masterVolume", true)]
    [InlineData("sfxVolume", true)]
    [InlineData("MasterVolume", false)]
    [InlineData("Volume", false)]
    [InlineData("voiceVolume", false)]
    [InlineData("master", false)]
    public void A_group_volume_is_addressed_by_its_parameter_name(string parameter, bool known)
    {
        var mixer = new AudioMixer();
        // Both calls return false for an unknown name, and case counts: masterVolume is known,
        // MasterVolume is not.
        Assert.Equal(known, mixer.SetFloat(parameter, -6));
        Assert.Equal(known, mixer.GetFloat(parameter, out var decibels));
        if (known) Assert.Equal(-6, decibels, 0.01f);
    }

    [Fact]
    public void The_floor_silences_and_zero_decibels_is_full_volume()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("masterVolume", AudioMixer.SilentDecibels);
        Assert.True(mixer.Master.Muted);
        mixer.GetFloat("masterVolume", out var silent);
        Assert.Equal(AudioMixer.SilentDecibels, silent);
        // Leaving the floor must also lift the mute, and 0 decibels is a factor of 1.
        mixer.SetFloat("masterVolume", 0);
        Assert.Equal((false, 1f), (mixer.Master.Muted, mixer.Master.Volume));
        // NaN is refused even though the name is known.
        Assert.False(mixer.SetFloat("masterVolume", float.NaN));
    }
}
