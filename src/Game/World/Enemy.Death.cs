using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;

namespace ZombieBeanRodeo.Game.World;

public sealed partial class Enemy
{
    private const float BlastDamage = 5f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    /// <summary>The blast's reaction: the bean flies, takes 5 damage and counts as detonated.</summary>
    public void Explode()
    {
        _explodedTimer = _explodedDuration;
        Exploded = true;
        TakeDamage(BlastDamage);
        // Counted after the damage, so the fatal blast counts too.
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.EnemiesDetonatedMissionTypeGroupList, 1, MissionController.MissionCounterType.AddToCounter);
        }
    }

    /// <summary>Death by damage or by a flying item: a coin, a point, a destroyed bean for the missions, back to the pool.</summary>
    public void Destroy()
    {
        if (GetComponent<SpriteRenderer>() is { } look)
        {
            WorldEffects.Instance?.PlayKnockOut(look);
        }
        WorldController.Instance?.SpawnCoin(Transform.Position);
        LeavePlay();
    }

    /// <summary>Death at the outer boundary: the bean finishes any grow-in, shrinks away, then drowns.</summary>
    public void ShrinkAndDestroy()
    {
        EngineRuntime.Current.Tweens.Complete(SceneObject);
        // Completing a shrink already under way drowned the bean: a second shrink would score it again.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        WorldEffects.Instance?.PlaySplash(Transform.Position);
        Transform.TweenScale(Vector3.Zero, ShrinkDuration).OnComplete(WaterDestroy);
    }

    /// <summary>Drowning: a point and a destroyed bean for the missions, back to the pool, without a coin.</summary>
    public void WaterDestroy() => LeavePlay();

    private void LeavePlay()
    {
        GameController.Instance?.AddScore(1, 0.1f);
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.EnemiesDestroyedMissionTypeGroupList, 1, MissionController.MissionCounterType.AddToCounter);
        }
        Transform.Position = OutOfSight;
        WorldController.Instance?.EnemyObjectList.Remove(SceneObject);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Enemy, SceneObject);
    }
}
