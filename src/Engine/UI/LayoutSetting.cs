namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Writes a setting that sizes or places UI and, when it changed, marks its element's layout for the next UI pass.</summary>
internal static class LayoutSetting
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            owner.SceneObject?.RectTransform?.MarkLayoutDirty();
        }
    }
}
