using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the world's set-up hands to the rest of the scene.</summary>
/// <param name="World">The world controller; set its <see cref="WorldController.Player"/> once the player exists.</param>
/// <param name="Pools">The pool controller with its six pools.</param>
/// <param name="Assets">The asset catalogue (the one already in the scene, if there was one).</param>
/// <param name="Field">The sand, shore and water tiles with the border and outer-boundary colliders.</param>
/// <param name="FartContainer">Parent for released fart clouds.</param>
/// <param name="BombContainer">Parent for released bombs.</param>
/// <param name="Explosion">The one explosion effect.</param>
public sealed record WorldSceneReferences(
    WorldController World,
    PoolController Pools,
    AssetController Assets,
    SceneObject Field,
    Transform FartContainer,
    Transform BombContainer,
    SceneObject Explosion);
