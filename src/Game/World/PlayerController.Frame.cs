namespace ZombieBeanRodeo.Game.World;

// What the player does each frame on the main menu and during play.
public sealed partial class PlayerController
{
    private const float WaddleRate = 13f;
    private const float DriftPerSecond = 2f;
    private const float AmmoRefillStep = 0.33f;
    private const float AmmoRefillSeconds = 3f;
    private static readonly Vector3 AmmoBarOffset = new(0f, 0.06f, 0f);

    /// <summary>The same as <see cref="ClearGame"/>: a fresh cowboy for a new run.</summary>
    public void StartGame() => ClearGame();

    /// <summary>Default colour, no blink, at the origin upright, full health, no charge.</summary>
    public void ClearGame()
    {
        if (_spriteRenderer is { } renderer)
        {
            renderer.Color = _playerDefaultColor;
        }
        _damageStateType = DamageStateType.None;
        _damageTimeCounter = 0f;
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        SetHealth(_baseHealth);
        DisableSuper();
        _superFill = 0f;
        SetBombFill(0f);
        SetAmmoScale(1f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsOnMainMenu())
        {
            Transform.Position = Vector3.Zero;
            Transform.Rotation = Quaternion.Identity;
            _waddle?.SetPlayerWalking(false);
            EquipShopItem();
            return;
        }
        if (!IsInGame() || !IsPlaying())
        {
            return;
        }
        UpdateSuperCharge();
        if (_healthBarContainerTransform is { } healthBar)
        {
            healthBar.LocalPosition = Vector3.Zero;
        }
        if (_ammoContainerTransform is { } ammoBar)
        {
            ammoBar.LocalPosition = AmmoBarOffset;
        }
        if (_playerSpriteObject is { } spriteObject)
        {
            spriteObject.Transform.Position = Transform.Position;
        }
        UpdateDrift();
        UpdateAmmoRefill();
        UpdateWalking();
        UpdateBlink();
        UpdateAttackKeys();
    }

    // Pushes fade out at 2 units per second on each axis, whichever way they point: a push to the
    // left or downwards dies down like one to the right instead of stopping at once or speeding up.
    private void UpdateDrift()
    {
        if (_rigidbody2D is not { } body || body.Velocity == Vector2.Zero)
        {
            return;
        }
        var step = DriftPerSecond * Time.DeltaTime;
        var velocity = body.Velocity;
        body.Velocity = new Vector2(TowardsZero(velocity.X, step), TowardsZero(velocity.Y, step));
    }

    private static float TowardsZero(float value, float step) =>
        value > 0f ? MathF.Max(0f, value - step) : MathF.Min(0f, value + step);

    private void UpdateAmmoRefill()
    {
        if (!_fillUp || _ammoFill is null || AmmoScale >= 1f)
        {
            return;
        }
        _fillUp = false;
        _ammoFill.Transform.TweenScaleX(MathF.Min(1f, AmmoScale + AmmoRefillStep), AmmoRefillSeconds)
            .OnComplete(() => _fillUp = true);
    }

    private void UpdateWalking()
    {
        // The move comes from whichever of stick, keys, gamepad or bot steered last.
        var actions = Input.Actions;
        if (!actions.MoveHeld)
        {
            Transform.Rotation = Quaternion.Identity;
            return;
        }
        var x = actions.Move.X;
        var y = actions.Move.Y;
        // Straight up or down (x exactly 0) faces left.
        var faceLeft = x <= 0f;
        if (_spriteRenderer is { } renderer)
        {
            renderer.FlipX = faceLeft;
        }
        if (faceLeft)
        {
            _shadowFlipper?.FlipShadow();
        }
        else
        {
            _shadowFlipper?.NoFlipShadow();
        }
        Transform.Position += new Vector3(x * _movementSpeed * Time.DeltaTime, y * _movementSpeed * Time.DeltaTime, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PingPong(Time.ElapsedTime * WaddleRate, _waddleRange) * (MathF.PI / 180f));
        if (_shadowTransform is { } shadow)
        {
            shadow.Rotation = Quaternion.Identity;
        }
    }

    private static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        var cycle = t % (2f * length);
        return cycle <= length ? cycle : 2f * length - cycle;
    }
}
