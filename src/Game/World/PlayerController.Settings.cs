using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.World;

// Scene references and colours the scene builder hands the player.
public sealed partial class PlayerController
{
    /// <summary>An optional sprite object that follows the player's position each frame.</summary>
    public SceneObject? PlayerSpriteObject
    {
        get => _playerSpriteObject;
        set => _playerSpriteObject = value;
    }

    /// <summary>Parent of released fart clouds.</summary>
    public Transform? FartContainerTransform
    {
        get => _fartContainerTransform;
        set => _fartContainerTransform = value;
    }

    /// <summary>Parent of released bombs.</summary>
    public Transform? BombContainerTransform
    {
        get => _bombContainerTransform;
        set => _bombContainerTransform = value;
    }

    /// <summary>The ammo bar above the player.</summary>
    public Transform? AmmoContainerTransform
    {
        get => _ammoContainerTransform;
        set => _ammoContainerTransform = value;
    }

    /// <summary>The health bar above the player.</summary>
    public Transform? HealthBarContainerTransform
    {
        get => _healthBarContainerTransform;
        set => _healthBarContainerTransform = value;
    }

    /// <summary>The health bar's fill, scaled horizontally; it carries a sprite renderer.</summary>
    public SceneObject? HealthBarFill
    {
        get => _healthBarFill;
        set => _healthBarFill = value;
    }

    /// <summary>The health bar's background.</summary>
    public SpriteRenderer? HealthBarBackgroundSpriteRenderer
    {
        get => _healthBarBackgroundSpriteRenderer;
        set => _healthBarBackgroundSpriteRenderer = value;
    }

    /// <summary>The ammo bar's fill, scaled horizontally by the super charge.</summary>
    public SceneObject? AmmoFill
    {
        get => _ammoFill;
        set => _ammoFill = value;
    }

    /// <summary>Radial fill on the attack control.</summary>
    public Image? BombFillImage
    {
        get => _bombFillImage;
        set => _bombFillImage = value;
    }

    /// <summary>The attack control's image; its colour shows readiness.</summary>
    public Image? AttackButtonImage
    {
        get => _attackButtonImage;
        set => _attackButtonImage = value;
    }

    /// <summary>Colour of the attack control while the charge is not ready.</summary>
    public Color DeactivateButtonColor
    {
        get => _deactivateButtonColor;
        set => _deactivateButtonColor = value;
    }

    /// <summary>Colour of the attack control while the charge is ready.</summary>
    public Color ActiveButtonColor
    {
        get => _activeButtonColor;
        set => _activeButtonColor = value;
    }

    /// <summary>Moves the shadow when the player turns; its transform is the shadow's.</summary>
    public ShadowFlipper? ShadowFlipper
    {
        get => _shadowFlipper;
        set
        {
            _shadowFlipper = value;
            _shadowTransform = value?.Transform;
        }
    }

    /// <summary>The walk-state holder.</summary>
    public Waddle? Waddle
    {
        get => _waddle;
        set => _waddle = value;
    }
}
