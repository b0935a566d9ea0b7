namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// Which object layers meet in contacts, as one symmetric table of 32 layers; every pair meets until
/// told otherwise. Pairs that do not meet are dropped before any shape is tested: no contact, no
/// trigger callback, no push. Queries take their own layer mask and ignore this table.
/// </summary>
public sealed class LayerCollisionMatrix
{
    /// <summary>Layers an object can be on: 0 to 31.</summary>
    public const int LayerCount = 32;

    private readonly int[] _masks = new int[LayerCount];

    public LayerCollisionMatrix()
    {
        Array.Fill(_masks, PhysicsWorld2D.AllLayers);
    }

    /// <summary>Bumped on every change, so colliders refresh their filters before the next step.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets whether colliders on <paramref name="layerA"/> and <paramref name="layerB"/> pass through each other unreported.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            _masks[layerA] &= ~(1 << layerB);
            _masks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _masks[layerA] |= 1 << layerB;
            _masks[layerB] |= 1 << layerA;
        }

        Version++;
    }

    /// <summary>True when the two layers do not meet.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (_masks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> meets, one bit per layer.</summary>
    public int MaskOf(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return _masks[layer];
    }

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
        }
    }
}
