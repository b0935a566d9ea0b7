using ZombieBeanRodeo.Game.Audio;

namespace ZombieBeanRodeo.Game.World;

/// <summary>The player's bomb: two seconds after it is placed it blasts everything within reach.</summary>
public sealed class Bomb : Component
{
    private const float PlayerBlastDamage = 5f;
    private static readonly Vector3 BlastCentreOffset = new(0f, 0.6f, 0f);
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    // Filled by each blast; kept so that a blast allocates no result array.
    private readonly List<Collider2D> _blastHits = new(32);

    private float _power = 10f;
    private float _radius = 4.5f;
    private float _upForce = 1f;
    private float _detonationTimer;
    private float _detonationDelay = 2f;

    /// <summary>Blast strength; the push is half of it.</summary>
    public float Power => _power;

    /// <summary>Reach of the blast in units.</summary>
    public float Radius => _radius;

    /// <summary>Kept for designers; the blast does not lift.</summary>
    public float UpForce => _upForce;

    /// <summary>Places the bomb and starts its fuse.</summary>
    public void Setup(Vector3 position)
    {
        Transform.Position = position;
        _detonationTimer = _detonationDelay;
    }

    /// <summary>The blast: sound, explosion effect, damage and a push for every body within reach, then back to the pool.</summary>
    public void Detonate()
    {
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.Bomb);
        var centre = Transform.Position - BlastCentreOffset;
        WorldController.Instance?.StartExplosionParticleEffect(centre);
        WorldEffects.Instance?.PlayBlast(centre, _radius);
        Diagnostics.Debug.Log("Detonate");
        Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), _radius, _blastHits);
        foreach (var collider in _blastHits)
        {
            if (collider.SceneObject.GetComponent<RigidBody2D>() is not { } body)
            {
                continue;
            }
            if (collider.SceneObject.GetComponent<Item>() is { } item)
            {
                item.Explode();
                body.Constraints = RigidbodyConstraints2D.None;
            }
            if (collider.SceneObject.GetComponent<Enemy>() is { } enemy)
            {
                enemy.Explode();
            }
            if (collider.SceneObject.GetComponent<PlayerController>() is { } player)
            {
                player.Explode();
            }
            // A bean the blast killed is back in its pool; a push would carry into its next life.
            if (body.SceneObject.ActiveInHierarchy)
            {
                AddExplosionForce(body, centre);
            }
        }
        _blastHits.Clear();
        Destroy();
    }

    /// <summary>Pushes a body away from the blast centre by half the bomb's power.</summary>
    public void AddExplosionForce(RigidBody2D body, Vector3 centre)
    {
        var direction = (body.Transform.Position - centre).NormalizedOrZero();
        body.AddForce(new Vector2(direction.X, direction.Y) * (_power * 0.5f), ForceMode2D.Impulse);
    }

    /// <summary>Out of sight, off the player's list and back to the pool.</summary>
    public void Destroy()
    {
        Transform.Position = OutOfSight;
        PlayerController.Instance?.BombObjectList.Remove(SceneObject);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Bomb, SceneObject);
    }

    // The pool may take a bomb back before it goes off (a new run clears the world): it is no longer a released one.
    /// <inheritdoc />
    protected override void OnDisable() => PlayerController.Instance?.BombObjectList.Remove(SceneObject);

    /// <inheritdoc />
    protected override void Update()
    {
        if (WorldController.Instance is not { GamePlaying: true })
        {
            return;
        }
        _detonationTimer -= Time.DeltaTime;
        if (_detonationTimer <= 0f)
        {
            Detonate();
            _detonationTimer = _detonationDelay;
        }
    }
}
