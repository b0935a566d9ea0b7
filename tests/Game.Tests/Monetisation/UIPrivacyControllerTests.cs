/*
 * Covers the privacy gate: which age range it puts in force, that creating it mutes the audio
 * mixer, and that the first gate stays the registered instance. The constructor puts a save
 * controller and a game controller into the host before each test, since the range depends on the
 * stored value and on the build type. Tests set those inputs first and only then bring a gate to
 * life.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Core.GameController;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class UIPrivacyControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SaveGameController _save;
    private readonly GameController _controller;

    public UIPrivacyControllerTests()
    {
        _save = _game.Add<SaveGameController>();
        _controller = _game.Add<GameController>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stored and debug ranges differ in each row, so the result shows which one was used. None is
    /// a value like the others: a debug None replaces a stored EighteenAndOlder, and a stored None
    /// in a publish build isn't filled in from the debug range.
    /// </summary>
    [Theory]
    [InlineData(BuildType.PublishBuild, AgeRangeType.None, AgeRangeType.EighteenAndOlder, AgeRangeType.None)]
    [InlineData(BuildType.PublishBuild, AgeRangeType.YoungerThanThirteen, AgeRangeType.EighteenAndOlder, AgeRangeType.YoungerThanThirteen)]
    [InlineData(BuildType.PublishBuild, AgeRangeType.ThirteenToSeventeen, AgeRangeType.None, AgeRangeType.ThirteenToSeventeen)]
    [InlineData(BuildType.DebugBuild, AgeRangeType.YoungerThanThirteen, AgeRangeType.EighteenAndOlder, AgeRangeType.EighteenAndOlder)]
    [InlineData(BuildType.QABuild, AgeRangeType.None, AgeRangeType.EighteenAndOlder, AgeRangeType.EighteenAndOlder)]
    [InlineData(BuildType.QABuild, AgeRangeType.EighteenAndOlder, AgeRangeType.ThirteenToSeventeen, AgeRangeType.ThirteenToSeventeen)]
    [InlineData(BuildType.DebugBuild, AgeRangeType.EighteenAndOlder, AgeRangeType.None, AgeRangeType.None)]
    public void The_range_in_force_is_the_stored_one_in_publish_builds_and_the_debug_one_otherwise(
        BuildType build, AgeRangeType stored, AgeRangeType debugRange, AgeRangeType expected)
    {
        _controller.Build = build;
        _save.SaveGameData.AgeRangeType = (int)stored;
        var holder = new SceneObject("Privacy");
        // The object is off while the gate is added, which leaves room to set the debug range
        // before the gate wakes and settles the range in force.
        holder.SetActive(false);
        var gate = holder.AddComponent<UIPrivacyController>();
        gate.SetDebugAgeRangeType(debugRange);

        holder.SetActive(true);

        Assert.Equal(expected, gate.AgeRange);
        Assert.Same(gate, UIPrivacyController.Instance);
        // Test builds leave the stored range alone.
        Assert.Equal((int)stored, _save.SaveGameData.AgeRangeType);
    }

    [Fact]
    public void Creating_the_gate_mutes_both_channels()
    {
        var mixer = AudioSceneBuilder.BuildMixer();
        var audio = AudioSceneBuilder.BuildAudioController(new SceneObject("Audio").Transform, mixer);
        // Both channels are raised first, so the low values read below must come from the gate and
        // not from the mixer's starting state.
        audio.SetAudioToNormalValue();

        _game.Add<UIPrivacyController>();

        Assert.True(mixer.GetFloat(AudioController.BackgroundMusicVolumeParameter, out var music));
        Assert.True(mixer.GetFloat(AudioController.SoundEffectsVolumeParameter, out var effects));
        // Volumes are in decibels; -80 is a factor of 0.0001 in amplitude, in effect silence. The
        // last argument is the allowed difference.
        Assert.Equal(-80f, music, 0.01f);
        Assert.Equal(-80f, effects, 0.01f);
    }

    [Fact]
    public void A_second_gate_leaves_the_first_one_registered()
    {
        var first = _game.Add<UIPrivacyController>();

        _game.Add<UIPrivacyController>();

        // Creating the second gate must not take over the static instance, or callers would switch
        // to a gate with a range of its own.
        Assert.Same(first, UIPrivacyController.Instance);
    }
}
