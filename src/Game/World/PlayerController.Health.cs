namespace ZombieBeanRodeo.Game.World;

// Health, the bar's colours, damage and the red blink.
public sealed partial class PlayerController
{
    private const float BombDamage = 5f;
    private const float BlinkRate = 30f;

    /// <summary>False in stress runs, so the run never ends and the field stays full.</summary>
    public bool TakesDamage { get; set; } = true;

    /// <summary>Back to full health after a continue.</summary>
    public void GameContinue() => SetHealth(_baseHealth);

    /// <summary>Back to full health, as the main menu shows.</summary>
    public void ResetHealth() => SetHealth(_baseHealth);

    /// <summary>Starts the blink and takes <paramref name="damageAmount"/> off the health.</summary>
    public void TakeDamage(float damageAmount)
    {
        if (!TakesDamage)
        {
            return;
        }
        _damageStateType = DamageStateType.Hit;
        SetHealth(_health - damageAmount);
        PlayHitSound();
    }

    /// <summary>Caught in a bomb's blast.</summary>
    public void Explode() => TakeDamage(BombDamage);

    /// <summary>Sets the health (rounded down, never below 0), scales and colours the bar; at 0 the run ends.</summary>
    public void SetHealth(float health)
    {
        _health = MathF.Floor(MathF.Max(0f, health));
        var fraction = MathF.Max(0f, health) / _baseHealth;
        if (_healthBarFill is { } fill)
        {
            var scale = fill.Transform.LocalScale;
            fill.Transform.LocalScale = new Vector3(fraction, scale.Y, scale.Z);
        }
        if (_health <= 0f)
        {
            EndRun();
            return;
        }
        if (fraction <= 0.25f)
        {
            ColourBar(_healthRed, _backgroundRed);
        }
        else if (fraction <= 0.5f)
        {
            ColourBar(_healthYellow, _backgroundYellow);
        }
        else if (fraction == 1f)
        {
            ColourBar(_healthGreen, _backgroundGreen);
        }
    }

    /// <summary>The health bar fill's colour.</summary>
    public Color HealthBarFillColor => _healthBarFill?.GetComponent<SpriteRenderer>()?.Color ?? Color.Clear;

    private void ColourBar(Color fill, Color background)
    {
        if (_healthBarFill?.GetComponent<SpriteRenderer>() is { } fillRenderer)
        {
            fillRenderer.Color = fill;
        }
        if (_healthBarBackgroundSpriteRenderer is { } backgroundRenderer)
        {
            backgroundRenderer.Color = background;
        }
    }

    // A hit during a blink does not lengthen it: the counter keeps running.
    private void UpdateBlink()
    {
        if (_damageStateType != DamageStateType.Hit || _playerSpriteRenderer is null)
        {
            return;
        }
        _damageTimeCounter += Time.DeltaTime;
        _playerSpriteRenderer.Color = MathF.Sin(Time.ElapsedTime * BlinkRate) > 0f ? _playerDefaultColor : _healthRed;
        if (_damageTimeCounter >= _damageTime)
        {
            _playerSpriteRenderer.Color = _playerDefaultColor;
            _damageStateType = DamageStateType.None;
            _damageTimeCounter = 0f;
        }
    }
}
