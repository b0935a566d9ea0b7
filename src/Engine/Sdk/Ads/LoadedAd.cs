using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>An ad ready to show: the network's description and its picture.</summary>
internal sealed record LoadedAd(AdCreative Creative, Sprite Picture);
