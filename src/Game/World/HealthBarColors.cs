using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.World;

/// <summary>The health-bar colours the cowboy and the beans share, in one place so the two bars always match.</summary>
public static class HealthBarColors
{
    /// <summary>Fill of a healthy bar.</summary>
    public static readonly Color HealthGreen = ColorExtension.HexToColor("#68FB2C");
    /// <summary>Fill at half health or less.</summary>
    public static readonly Color HealthYellow = ColorExtension.HexToColor("#FBEC2C");
    /// <summary>Fill at a quarter health or less.</summary>
    public static readonly Color HealthRed = ColorExtension.HexToColor("#FB382C");
    /// <summary>Background of a healthy bar.</summary>
    public static readonly Color BackgroundGreen = ColorExtension.HexToColor("#449522");
    /// <summary>Background at half health or less.</summary>
    public static readonly Color BackgroundYellow = ColorExtension.HexToColor("#8F9522");
    /// <summary>Background at a quarter health or less.</summary>
    public static readonly Color BackgroundRed = ColorExtension.HexToColor("#952722");
}
