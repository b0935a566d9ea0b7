using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

/// <summary>The built world over a save and game controller, with a stand-in player: a solid box the beans can touch.</summary>
public sealed class WorldRig : IDisposable
{
    public WorldRig()
    {
        Game.Add<DebugFile>();
        Save = Game.Add<SaveGameController>();
        Game.Add<GameController>();
        Player = new SceneObject("Player");
        var body = Player.AddComponent<RigidBody2D>();
        body.BodyType = RigidBodyType2D.Kinematic;
        Player.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
        References = WorldSceneBuilder.Build(null, Player);
    }

    public GameTestHost Game { get; } = new();

    public SaveGameController Save { get; }

    public SceneObject Player { get; }

    public WorldSceneReferences References { get; }

    public WorldController World => References.World;

    public PoolController Pools => References.Pools;

    public int Score => Save.SaveGameData.Score;

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void StepSeconds(double seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>Starts a run that plays at once (no start delay), without the spawner's first bean.</summary>
    public void Play()
    {
        World.StartGameAnimationDelay = 0f;
        World.StartGame();
        World.ClearGame();
    }

    /// <summary>A bean of a kind set up at a point and grown in.</summary>
    public Enemy SpawnEnemy(Enemy.EnemyType type, Vector3 position, bool grow = true)
    {
        var enemyObject = Pools.GetPooledObject(PoolController.PoolType.Enemy)!;
        World.EnemyObjectList.Add(enemyObject);
        enemyObject.Transform.SetParent(World.EnemyContainerTransform);
        enemyObject.SetActive(true);
        var enemy = enemyObject.GetComponent<Enemy>()!;
        enemy.Setup(type, position);
        if (grow)
        {
            StepSeconds(0.55);
        }
        return enemy;
    }

    /// <summary>An item of a kind set up at a point and grown in.</summary>
    public Item SpawnItem(Item.ItemType type, Vector3 position)
    {
        var itemObject = Pools.GetPooledObject(PoolController.PoolType.Item)!;
        World.ItemObjectList.Add(itemObject);
        itemObject.Transform.SetParent(World.Transform);
        itemObject.SetActive(true);
        var item = itemObject.GetComponent<Item>()!;
        item.Setup(type, position);
        StepSeconds(0.2);
        return item;
    }

    /// <summary>A bomb placed at a point, fuse lit.</summary>
    public Bomb PlaceBomb(Vector3 position)
    {
        var bombObject = Pools.GetPooledObject(PoolController.PoolType.Bomb)!;
        bombObject.Transform.SetParent(References.BombContainer);
        bombObject.SetActive(true);
        var bomb = bombObject.GetComponent<Bomb>()!;
        bomb.Setup(position);
        return bomb;
    }

    /// <summary>Copies of a pool that are out in the world (active).</summary>
    public int ActiveCopies(PoolController.PoolType poolType) =>
        Pools.PoolDictionary[poolType].PooledObjectList.Count(o => o.ActiveInHierarchy);

    public void Dispose() => Game.Dispose();
}
