using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What <see cref="AudioSceneBuilder"/> made that other parts of the scene need.</summary>
public sealed record AudioSceneReferences(
    AudioController Audio,
    AudioMixer Mixer,
    AnalyticsController Analytics,
    AttributionController Attribution);
