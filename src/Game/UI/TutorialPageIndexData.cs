namespace ZombieBeanRodeo.Game.UI;

/// <summary>The look of one page-indicator dot of the tutorial.</summary>
public sealed class TutorialPageIndexData
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Scale { get; set; } = Vector2.One;
}
