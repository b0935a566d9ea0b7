using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>One look of the cowboy bean: colours and extras.</summary>
public sealed record BeanLook(string Name, SKColor Body, SKColor Hat, SKColor Band, SKColor Accent, bool WideHat, params BeanExtra[] Extras)
{
    /// <summary>Whether this look has the given extra.</summary>
    public bool Has(BeanExtra extra) => Array.IndexOf(Extras, extra) >= 0;

    /// <summary>The ten looks, Bean0 to Bean9.</summary>
    public static readonly BeanLook[] All =
    [
        new("Classic Cowpoke", Tone.Hex("#E3AA6A"), Tone.Hex("#8B5A2B"), Tone.Hex("#3B2416"), Tone.Hex("#D8342C"), false, BeanExtra.Bandana),
        new("Sheriff", Tone.Hex("#C98B4E"), Tone.Hex("#40404C"), Tone.Hex("#D9AE2B"), Tone.Hex("#F2C230"), false, BeanExtra.SheriffStar, BeanExtra.Moustache),
        new("Kidney Kid", Tone.Hex("#CF3B33"), Tone.Hex("#F4EFE2"), Tone.Hex("#2E6FD1"), Tone.Hex("#2E6FD1"), false, BeanExtra.Bandana),
        new("Outlaw", Tone.Hex("#6A4A7A"), Tone.Hex("#2C2A33"), Tone.Hex("#9E2B2B"), Tone.Hex("#3C3C48"), false, BeanExtra.Mask),
        new("Ranger", Tone.Hex("#8DC044"), Tone.Hex("#B39563"), Tone.Hex("#5B3A1E"), Tone.Hex("#F2B632"), false, BeanExtra.Moustache, BeanExtra.Bandana),
        new("Jelly Bean", Tone.Hex("#F27BB5"), Tone.Hex("#FFC2DF"), Tone.Hex("#9B59D0"), Tone.Hex("#9B59D0"), false, BeanExtra.Sunglasses),
        new("Golden Bean", Tone.Hex("#F6C433"), Tone.Hex("#FFFFFF"), Tone.Hex("#E0A020"), Tone.Hex("#FFF3A0"), false, BeanExtra.Sparkles, BeanExtra.SheriffStar),
        new("Bandito", Tone.Hex("#F08A24"), Tone.Hex("#E8C872"), Tone.Hex("#C0392B"), Tone.Hex("#2FA37A"), true, BeanExtra.Poncho, BeanExtra.Moustache),
        new("Blue Ribbon", Tone.Hex("#4D9DE0"), Tone.Hex("#7A4A2A"), Tone.Hex("#EDEDED"), Tone.Hex("#8A5530"), false, BeanExtra.Vest),
        new("Rodeo Clown", Tone.Hex("#FFE14D"), Tone.Hex("#E83F6F"), Tone.Hex("#3FB6E8"), Tone.Hex("#E8312F"), false, BeanExtra.ClownNose),
    ];
}
