using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>Marks an object meant only for iOS: everywhere else it switches its object off whenever it comes on.</summary>
public sealed class ObjectDisabledNotOnIOS : Component
{
    /// <summary>The platform name under which the object stays.</summary>
    public const string IOSPlatform = "iOS";

    /// <inheritdoc />
    protected override void Awake() => SwitchOffUnlessIOS();

    /// <inheritdoc />
    protected override void OnEnable() => SwitchOffUnlessIOS();

    private void SwitchOffUnlessIOS()
    {
        if (Application.Platform != IOSPlatform)
        {
            SceneObject.SetActive(false);
        }
    }
}
