/*
 * Checks the mixer's volume arithmetic and its named parameters. The two theories pin the
 * conversion between decibels and linear gain in both directions, floor included. The facts build
 * small group trees, drive them through exposed names and read the resulting gain, then try names
 * and groups the mixer does not know.
 */
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-16.37f, 0.151880f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void DecibelsMapToGain(float decibels, float gain)
    {
        // Gain is 10^(dB/20): -16.37 / 20 = -0.8185, and 10^-0.8185 is about 0.1519. From -80 dB
        // down the result is exactly zero, while -79.9 still rounds to 0.0001.
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void GainMapsBackToDecibels(float gain, float decibels)
    {
        // 20 * log10(0.0001) is -80, the floor that zero and negative gains share, as they have no
        // logarithm.
        Assert.Equal(decibels, AudioMixer.GainToDecibels(gain), 3);
    }

    [Fact]
    public void ExposedParametersDriveTheirGroupsAndNestedGainsMultiply()
    {
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        var voices = mixer.AddGroup("Voices", sfx);
        mixer.ExposeVolume("BGMControllerVolume", music);
        mixer.ExposeVolume("SFXControllerVolume", sfx);

        Assert.True(mixer.SetFloat("SFXControllerVolume", -16.37f));
        Assert.True(mixer.GetFloat("SFXControllerVolume", out var db));
        Assert.Equal(-16.37f, db);
        voices.VolumeDecibels = -6.0206f;
        mixer.Master.VolumeDecibels = -6.0206f;
        // Voices sits under SFX, which sits under Master, so three gains multiply to about 0.038;
        // Music below takes just Master's half.
        Assert.Equal(0.151880f * 0.5f * 0.5f, voices.Gain, 4);
        Assert.Equal(0.5f, music.Gain, 4);

        Assert.True(mixer.SetFloat("BGMControllerVolume", -80f));
        Assert.Equal(0f, music.Gain);
        Assert.True(mixer.ClearFloat("BGMControllerVolume"));
        // Clearing a parameter puts its group back to 0 dB, not to the value before the last
        // SetFloat.
        Assert.Equal(0f, music.VolumeDecibels);
    }

    [Fact]
    public void UnknownParametersAndForeignGroupsAreRefused()
    {
        var mixer = new AudioMixer();
        var other = new AudioMixer("Other").AddGroup("Music");
        Assert.False(mixer.SetFloat("Missing", -10f));
        Assert.False(mixer.GetFloat("Missing", out var db));
        Assert.Equal(0f, db);
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("x", other));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("child", other));
        Assert.Same(mixer.Master, mixer.FindGroup("Master"));
        Assert.Null(mixer.FindGroup("Music"));
    }
}
