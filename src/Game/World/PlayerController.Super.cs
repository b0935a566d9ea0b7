namespace ZombieBeanRodeo.Game.World;

// The super charge and its release as a fart cloud and a bomb.
public sealed partial class PlayerController
{
    private const float ChargePerSecond = 0.5f;
    private const float ChargeStep = 0.05f;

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
        PlayFartSound();
        var cloud = TakeFart();
        if (cloud is null)
        {
            return;
        }
        FartObjectList.Add(cloud.SceneObject);
        cloud.Transform.SetParent(_fartContainerTransform);
        cloud.SceneObject.SetActive(true);
        cloud.Setup(Transform.Position);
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
        PlayRandomYeehaw();
        var bomb = TakeBomb();
        if (bomb is null)
        {
            return;
        }
        BombObjectList.Add(bomb.SceneObject);
        bomb.Transform.SetParent(_bombContainerTransform);
        bomb.SceneObject.SetActive(true);
        bomb.Setup(Transform.LocalPosition);
    }

    /// <summary>One ready charge gives one cloud and one bomb.</summary>
    public void FartAndBomb()
    {
        Fart();
        Bomb();
    }

    // Two seconds of play fill the charge.
    private void UpdateSuperCharge()
    {
        _superFill = MathF.Min(1f, _superFill + ChargePerSecond * Time.DeltaTime);
        SetAmmoScale(_superFill);
        if (_superFill >= 1f)
        {
            EnableSuper();
        }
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

    private float AmmoScale => _ammoFill?.Transform.LocalScale.X ?? 1f;
}
