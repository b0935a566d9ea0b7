namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>Marks an object children must not see, such as a link out of the game: it is off for players under thirteen.</summary>
public sealed class ObjectDisabledOnUnderAge : Component
{
    /// <inheritdoc />
    protected override void Start() => DisabledOnUnderAge();

    /// <summary>Switches the object on exactly when the player is not under thirteen.</summary>
    public void DisabledOnUnderAge() =>
        SceneObject.SetActive(UIPrivacyController.Instance?.AgeRange != UIPrivacyController.AgeRangeType.YoungerThanThirteen);
}
