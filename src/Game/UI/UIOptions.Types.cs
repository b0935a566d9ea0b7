namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIOptions
{
    /// <summary>The two layouts of the screen.</summary>
    public enum UIOptionsType
    {
        /// <summary>Sliders for the two volumes, toggles for vibration and the tutorial.</summary>
        Default,

        /// <summary>Four on/off icons; the volumes are then only full or silent.</summary>
        Image,
    }
}
