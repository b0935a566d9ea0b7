/*
 * Selects which contact callback a pair gets after a step.
 */
namespace ZombieBeanRodeo.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
