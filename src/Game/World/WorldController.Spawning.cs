using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.World;

public sealed partial class WorldController
{
    private const float EnemySafeDistance = 3.5f;
    private const float ItemSafeDistance = 2f;
    private const float ItemPushDistance = 5f;
    private const float ExplosionDepth = -2.07f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    // Weights in enumeration order; never changed, so one array serves every draw.
    private static readonly float[] EnemyTypeWeights = { 0.6f, 0.3f, 0.1f };
    private static readonly float[] ItemTypeWeights = { 0.1f, 0.1f, 0.2f, 0.4f, 0.2f };

    /// <inheritdoc />
    protected override void Update()
    {
        var explosion = ExplosionObject;
        var particles = ExplosionParticles;
        if (ActiveScreenIsMainMenu() && explosion is not null && particles is { IsPlaying: false })
        {
            explosion.SetActive(false);
        }
        if (!ActiveScreenIsGame())
        {
            if (explosion is not null)
            {
                explosion.Transform.Position = OutOfSight;
            }
            return;
        }
        if (!_gamePlaying)
        {
            return;
        }
        if (explosion is not null && particles is { IsPlaying: false })
        {
            explosion.SetActive(false);
        }
        SetSpawnLimits(Record?.Score ?? 0);
        _enemySpawnTimeCounter += Time.DeltaTime;
        _itemSpawnTimer -= Time.DeltaTime;
        if (HoldFieldFull)
        {
            FillField();
        }
        else if (EnemyObjectList.Count <= StressedCap(_maxEnemiesAllowed) && _enemySpawnTimeCounter >= _enemySpawnTime - _enemySpawnDelay)
        {
            SpawnEnemy();
            _enemySpawnTimeCounter = 0f;
        }
        if (!HoldFieldFull && ItemObjectList.Count <= StressedCap(_maxItemsAllowed) && _itemSpawnTimer <= 0f)
        {
            SpawnItem();
            _itemSpawnTimer = _itemSpawnDelay;
        }
        NotePeaks();
    }

    /// <summary>The spawn caps and the enemy interval for a score.</summary>
    internal void SetSpawnLimits(int score)
    {
        (_maxEnemiesAllowed, _maxItemsAllowed, _enemySpawnDelay) = score switch
        {
            <= 10 => (20, 20, 0f),
            < 30 => (24, 20, 0.25f),
            _ => (26, 20, 0.5f),
        };
    }

    /// <summary>Takes a bean from its pool and sets it up at a point at least 3.5 units from the player.</summary>
    public void SpawnEnemy()
    {
        Vector3 point;
        do
        {
            point = RandomSpawnPoint();
        }
        while (Player is not null && Vector2.Distance(point.ToVector2(), Player.Transform.Position.ToVector2()) < EnemySafeDistance);

        var enemyObject = Pools.GetPooledObject(PoolController.PoolType.Enemy);
        if (enemyObject is null)
        {
            return;
        }
        EnemyObjectList.Add(enemyObject);
        enemyObject.Transform.SetParent(_enemyContainerTransform);
        enemyObject.SetActive(true);
        enemyObject.GetComponent<Enemy>()?.Setup(EnemyTypeAI(), point);
    }

    /// <summary>Takes an item from its pool and sets it up at a point of the spawn area away from the player.</summary>
    public void SpawnItem()
    {
        var point = RandomSpawnPoint();
        if (Player is not null)
        {
            var player = Player.Transform.Position;
            if (Vector3.Distance(point, player) < ItemSafeDistance)
            {
                var away = point - player;
                var direction = away.LengthSquared() > 0f ? away.NormalizedOrZero() : Vector3.UnitX;
                point += direction * ItemPushDistance;
                point = new Vector3(Math.Clamp(point.X, _itemMinX, _itemMaxX), Math.Clamp(point.Y, _itemMinY, _itemMaxY), 0f);
            }
        }
        var itemObject = Pools.GetPooledObject(PoolController.PoolType.Item);
        if (itemObject is null)
        {
            return;
        }
        ItemObjectList.Add(itemObject);
        itemObject.Transform.SetParent(Transform);
        itemObject.SetActive(true);
        itemObject.GetComponent<Item>()?.Setup(ItemTypeAI(), point);
    }

    /// <summary>Drops a coin where a bean died.</summary>
    public void SpawnCoin(Vector3 position)
    {
        var coinObject = Pools.GetPooledObject(PoolController.PoolType.Coin);
        if (coinObject is null)
        {
            return;
        }
        coinObject.Transform.SetParent(_coinContainerTransform);
        coinObject.SetActive(true);
        coinObject.GetComponent<Coin>()?.Setup(Coin.CoinType.One, position);
    }

    /// <summary>Moves the one explosion effect to the point, in front of the sprites, and plays it.</summary>
    public void StartExplosionParticleEffect(Vector3 position)
    {
        Diagnostics.Debug.Log("Explosion");
        var explosion = ExplosionObject;
        if (explosion is null)
        {
            return;
        }
        explosion.SetActive(true);
        explosion.Transform.Position = new Vector3(position.X, position.Y, ExplosionDepth);
        ExplosionParticles?.Play();
    }

    /// <summary>The bean type for a spawn: Easy 0.6, Medium 0.3, Hard 0.1.</summary>
    public Enemy.EnemyType EnemyTypeAI() => (Enemy.EnemyType)RandomExtension.FitnessProportionateSelection(EnemyTypeWeights);

    /// <summary>The item type for a spawn: barrels 0.1 each, big and round cacti 0.2, small cacti 0.4.</summary>
    public Item.ItemType ItemTypeAI() => (Item.ItemType)RandomExtension.FitnessProportionateSelection(ItemTypeWeights);

    private Vector3 RandomSpawnPoint() => new(
        _itemMinX + ((_itemMaxX - _itemMinX) * RandomExtension.RandomFloat01()),
        _itemMinY + ((_itemMaxY - _itemMinY) * RandomExtension.RandomFloat01()),
        0f);

    private SceneObject? ExplosionObject => _explosionParticleSystemObject.Count > 0 ? _explosionParticleSystemObject[0] : null;

    // Looked up once: the explosion object is a scene setting that stays for the controller's life.
    private ParticleSystem? ExplosionParticles => _explosionParticles ??= ExplosionObject?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
}
