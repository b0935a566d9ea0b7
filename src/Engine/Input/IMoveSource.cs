using System.Numerics;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>
/// Something besides keys and sticks that can steer <see cref="InputActions.Move"/>: the on-screen
/// stick, a bot, a replay. Read once per frame, right after the raw input is latched.
/// </summary>
public interface IMoveSource
{
    /// <summary>True while the source holds the move; <paramref name="move"/> may then be zero (a finger on the stick's centre).</summary>
    bool TryReadMove(out Vector2 move);
}
