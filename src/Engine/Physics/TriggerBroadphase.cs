using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// Finds the pairs in which a trigger overlaps another collider. Colliders go into one list per
/// layer, sorted by the left edge of their box, and only lists whose layers meet are swept against
/// each other: a crowd on a layer that does not meet itself costs one sort, not a test per pair.
/// Pairs follow the same rules as before: never two colliders of one body, never two static bodies.
/// </summary>
internal sealed class TriggerBroadphase
{
    private const int Layers = LayerCollisionMatrix.LayerCount;
    private readonly LayerList[] _lists = new LayerList[Layers];

    public TriggerBroadphase()
    {
        for (var i = 0; i < Layers; i++)
        {
            _lists[i] = new LayerList();
        }
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with the trigger pairs touching now, shapes tested exactly.</summary>
    public void Find(List<Collider2D> colliders, LayerCollisionMatrix layers, List<(Collider2D A, Collider2D B)> found)
    {
        found.Clear();
        for (var i = 0; i < Layers; i++)
        {
            _lists[i].Clear();
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsInWorld)
            {
                _lists[collider.Layer].Add(collider);
            }
        }

        for (var a = 0; a < Layers; a++)
        {
            var listA = _lists[a];
            if (listA.Count == 0)
            {
                continue;
            }

            listA.Sort();
            var meets = layers.MaskOf(a);
            for (var b = 0; b <= a; b++)
            {
                var listB = _lists[b];
                if (listB.Count > 0 && (meets & (1 << b)) != 0 && (listA.Triggers > 0 || listB.Triggers > 0))
                {
                    Sweep(listA, listB, found);
                }
            }
        }
    }

    /// <summary>Every pair of <paramref name="a"/> and <paramref name="b"/> (the same list or two) whose boxes overlap.</summary>
    private static void Sweep(LayerList a, LayerList b, List<(Collider2D A, Collider2D B)> found)
    {
        var same = a == b;
        for (var i = 0; i < a.Count; i++)
        {
            ref readonly var first = ref a.At(i);
            var j = same ? i + 1 : b.FirstReaching(first.Min.X);
            for (; j < b.Count; j++)
            {
                ref readonly var second = ref b.At(j);
                if (second.Min.X > first.Max.X)
                {
                    break;
                }

                if (second.Max.X >= first.Min.X
                    && second.Min.Y <= first.Max.Y
                    && second.Max.Y >= first.Min.Y
                    && (first.IsTrigger || second.IsTrigger)
                    && first.Body != second.Body
                    && !(first.IsStatic && second.IsStatic)
                    && first.Shape.Overlaps(second.Shape))
                {
                    found.Add((first.Collider, second.Collider));
                }
            }
        }
    }

    private struct Entry
    {
        public Collider2D Collider;
        public ShapeGeometry Shape;
        public Vector2 Min;
        public Vector2 Max;
        public Body Body;
        public bool IsStatic;
        public bool IsTrigger;
    }

    /// <summary>The colliders of one layer this step, with their shapes, in left-edge order once sorted.</summary>
    private sealed class LayerList
    {
        private Entry[] _entries = new Entry[16];
        private Entry[] _sorted = new Entry[16];
        private float[] _keys = new float[16];
        private int[] _order = new int[16];
        private float _widest;

        public int Count { get; private set; }

        public int Triggers { get; private set; }

        public ref readonly Entry At(int index) => ref _sorted[index];

        public void Clear()
        {
            Count = 0;
            Triggers = 0;
            _widest = 0f;
        }

        public void Add(Collider2D collider)
        {
            if (Count == _entries.Length)
            {
                Array.Resize(ref _entries, Count * 2);
                Array.Resize(ref _sorted, Count * 2);
                Array.Resize(ref _keys, Count * 2);
                Array.Resize(ref _order, Count * 2);
            }

            var shape = collider.WorldGeometry();
            var bounds = shape.Bounds;
            var body = collider.Body!.Body;
            _entries[Count] = new Entry
            {
                Collider = collider,
                Shape = shape,
                Min = bounds.Min,
                Max = bounds.Max,
                Body = body,
                IsStatic = body.BodyType == BodyType.Static,
                IsTrigger = collider.IsTrigger,
            };
            _keys[Count] = bounds.Min.X;
            _order[Count] = Count;
            _widest = MathF.Max(_widest, bounds.Max.X - bounds.Min.X);
            Triggers += collider.IsTrigger ? 1 : 0;
            Count++;
        }

        /// <summary>Sorts by left edge; equal edges keep the order the colliders were added in.</summary>
        public void Sort()
        {
            Array.Sort(_keys, _order, 0, Count);
            // The sort is not stable: runs of equal keys go back to insertion order, so the pairs never depend on it.
            for (var start = 0; start < Count;)
            {
                var end = start + 1;
                while (end < Count && _keys[end] == _keys[start])
                {
                    end++;
                }

                if (end - start > 1)
                {
                    Array.Sort(_order, start, end - start);
                }

                start = end;
            }

            for (var i = 0; i < Count; i++)
            {
                _sorted[i] = _entries[_order[i]];
            }
        }

        /// <summary>The first sorted index whose box could reach as far left as <paramref name="x"/>.</summary>
        public int FirstReaching(float x)
        {
            // Nothing that starts further left than the widest box of this list can reach x.
            var from = x - _widest;
            int low = 0, high = Count;
            while (low < high)
            {
                var mid = (low + high) >> 1;
                if (_keys[mid] < from)
                {
                    low = mid + 1;
                }
                else
                {
                    high = mid;
                }
            }

            return low;
        }
    }
}
