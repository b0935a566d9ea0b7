namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once per type, so the loop calls
/// only those that do something.
/// </summary>
internal static class ComponentPhases
{
    [Flags]
    internal enum Phase
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,

        /// <summary>Any trigger or collision callback.</summary>
        Contacts = 8,
    }

    private static readonly Dictionary<Type, Phase> Known = new();
    private static readonly object Gate = new();

    /// <summary>The phases <paramref name="component"/>'s type implements itself.</summary>
    internal static Phase Of(Component component)
    {
        var type = component.GetType();
        lock (Gate)
        {
            if (!Known.TryGetValue(type, out var phases))
            {
                phases = Find(component);
                Known.Add(type, phases);
            }

            return phases;
        }
    }

    private static bool Overrides(Delegate callback) => callback.Method.DeclaringType != typeof(Component);

    // A delegate binds to the most derived override, so its method's type tells whether one exists.
    private static Phase Find(Component component)
    {
        var phases = Phase.None;
        if (((Action)component.FixedUpdate).Method.DeclaringType != typeof(Component))
        {
            phases |= Phase.FixedUpdate;
        }

        if (((Action)component.Update).Method.DeclaringType != typeof(Component))
        {
            phases |= Phase.Update;
        }

        if (((Action)component.LateUpdate).Method.DeclaringType != typeof(Component))
        {
            phases |= Phase.LateUpdate;
        }

        if (Overrides((Action<Physics.Collider2D>)component.OnTriggerEnter2D)
            || Overrides((Action<Physics.Collider2D>)component.OnTriggerStay2D)
            || Overrides((Action<Physics.Collider2D>)component.OnTriggerExit2D)
            || Overrides((Action<Physics.Collision2D>)component.OnCollisionEnter2D)
            || Overrides((Action<Physics.Collision2D>)component.OnCollisionStay2D)
            || Overrides((Action<Physics.Collision2D>)component.OnCollisionExit2D))
        {
            phases |= Phase.Contacts;
        }

        return phases;
    }
}
