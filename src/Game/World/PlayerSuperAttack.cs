using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The cowboy's super attack: the charge that fills over two seconds of play, the ammo bar and the
/// attack control that show it, and its release as a fart cloud and a bomb where he stands.
/// </summary>
public sealed class PlayerSuperAttack
{
    private const float ChargePerSecond = 0.5f;
    private const float ChargeStep = 0.05f;
    private const float AmmoRefillStep = 0.33f;
    private const float AmmoRefillSeconds = 3f;

    private readonly PlayerController _player;
    private Transform? _fartContainerTransform;
    private Transform? _bombContainerTransform;
    private SceneObject? _ammoFill;
    private bool _fillUp;
    private Image? _bombFillImage;
    private float _superFill;
    private bool _superEnabled;
    private Image? _attackButtonImage;
    private Color _deactivateButtonColor = Color.White;
    private Color _activeButtonColor = Color.White;

    internal PlayerSuperAttack(PlayerController player) => _player = player;

    /// <summary>Parent of released fart clouds.</summary>
    public Transform? FartContainerTransform { get => _fartContainerTransform; set => _fartContainerTransform = value; }

    /// <summary>Parent of released bombs.</summary>
    public Transform? BombContainerTransform { get => _bombContainerTransform; set => _bombContainerTransform = value; }

    /// <summary>The ammo bar's fill, scaled horizontally by the charge.</summary>
    public SceneObject? AmmoFill { get => _ammoFill; set => _ammoFill = value; }

    /// <summary>Whether the ammo bar may refill by tween.</summary>
    public bool FillUp { get => _fillUp; set => _fillUp = value; }

    /// <summary>Radial fill on the attack control.</summary>
    public Image? BombFillImage { get => _bombFillImage; set => _bombFillImage = value; }

    /// <summary>The attack control's image; its colour shows readiness.</summary>
    public Image? AttackButtonImage { get => _attackButtonImage; set => _attackButtonImage = value; }

    /// <summary>Colour of the attack control while the charge is not ready.</summary>
    public Color DeactivateButtonColor { get => _deactivateButtonColor; set => _deactivateButtonColor = value; }

    /// <summary>Colour of the attack control while the charge is ready.</summary>
    public Color ActiveButtonColor { get => _activeButtonColor; set => _activeButtonColor = value; }

    /// <summary>The charge, 0 to 1.</summary>
    public float SuperFill => _superFill;

    /// <summary>Whether the attack is ready.</summary>
    public bool SuperEnabled => _superEnabled;

    private float AmmoScale => _ammoFill?.Transform.LocalScale.X ?? 1f;

    /// <summary>The charge is ready: the attack control shows its active colour.</summary>
    public void EnableSuper()
    {
        _superEnabled = true;
        if (_attackButtonImage is { } image)
        {
            image.Color = _activeButtonColor;
        }
    }

    /// <summary>The charge is not ready: the attack control shows its inactive colour.</summary>
    public void DisableSuper()
    {
        _superEnabled = false;
        if (_attackButtonImage is { } image)
        {
            image.Color = _deactivateButtonColor;
        }
    }

    /// <summary>Adds a twentieth of a charge at once.</summary>
    public void ChargeSuper()
    {
        _superFill = MathF.Min(1f, _superFill + ChargeStep);
        SetBombFill(_superFill);
        if (_superFill >= 1f)
        {
            EnableSuper();
        }
    }

    /// <summary>A fart cloud where the player stands, when the charge is ready; the charge stays.</summary>
    public void Fart()
    {
        if (!_superEnabled)
        {
            return;
        }
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.Fart);
        Release<World.Fart>(PoolController.PoolType.Fart, _player.FartObjectList, _fartContainerTransform)?.Setup(_player.Transform.Position);
    }

    /// <summary>A bomb where the player stands, when the charge is ready; uses the charge up.</summary>
    public void Bomb()
    {
        if (!_superEnabled)
        {
            return;
        }
        DisableSuper();
        _superFill = 0f;
        SetBombFill(0f);
        _player.PlayRandomYeehaw();
        Release<World.Bomb>(PoolController.PoolType.Bomb, _player.BombObjectList, _bombContainerTransform)?.Setup(_player.Transform.LocalPosition);
    }

    // Takes one from the pool into the world, listed on the player; null when the pool is empty.
    private static T? Release<T>(PoolController.PoolType pool, List<SceneObject> list, Transform? container) where T : Component
    {
        var released = PoolController.Instance?.GetPooledObject(pool)?.GetComponent<T>();
        if (released is null)
        {
            return null;
        }
        list.Add(released.SceneObject);
        released.Transform.SetParent(container);
        released.SceneObject.SetActive(true);
        return released;
    }

    /// <summary>One ready charge gives one cloud and one bomb.</summary>
    public void FartAndBomb()
    {
        Fart();
        Bomb();
    }

    /// <summary>No charge, an empty attack control and a full ammo bar, as a new run begins.</summary>
    internal void Clear()
    {
        DisableSuper();
        _superFill = 0f;
        SetBombFill(0f);
        SetAmmoScale(1f);
    }

    // Two seconds of play fill the charge; the ammo bar refills by steps while it is allowed to.
    internal void Update(float deltaTime)
    {
        _superFill = MathF.Min(1f, _superFill + ChargePerSecond * deltaTime);
        SetAmmoScale(_superFill);
        if (_superFill >= 1f)
        {
            EnableSuper();
        }
    }

    internal void UpdateAmmoRefill()
    {
        if (!_fillUp || _ammoFill is null || AmmoScale >= 1f)
        {
            return;
        }
        _fillUp = false;
        _ammoFill.Transform.TweenScaleX(MathF.Min(1f, AmmoScale + AmmoRefillStep), AmmoRefillSeconds)
            .OnComplete(() => _fillUp = true);
    }

    private void SetBombFill(float amount)
    {
        if (_bombFillImage is { } image)
        {
            image.FillAmount = amount;
        }
    }

    private void SetAmmoScale(float x)
    {
        if (_ammoFill is { } fill)
        {
            var scale = fill.Transform.LocalScale;
            fill.Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
        }
    }
}
