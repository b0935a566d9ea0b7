namespace ZombieBeanRodeo.Game.World;

/// <summary>Sends its item away when the item is pushed onto the field's border.</summary>
public sealed class BorderChecker : Component
{
    /// <summary>The tag of the field's border colliders.</summary>
    public const string BorderTag = "Border";

    /// <summary>The item this checker belongs to.</summary>
    public Item? Item { get; set; }

    /// <inheritdoc />
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.SceneObject.Tag == BorderTag)
        {
            Item?.ShrinkAndDestroy();
        }
    }
}
