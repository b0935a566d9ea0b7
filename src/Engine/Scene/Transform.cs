using System.Numerics;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered list of
/// its children. World values are computed from the parent chain on demand; the world matrix is
/// kept until this transform, its parent or anything above it changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The kept world matrix, with what it was built from: this transform's version, the parent and
    // the parent's own build count. One moving bean then no longer makes every other transform rebuild.
    private Matrix4x4 _worldMatrix;
    private int _builtFromVersion = -1;
    private Transform? _builtFromParent;
    private long _builtFromParentBuild;
    private long _worldBuilds;

    /// <summary>Raised after any local value or the parent changes; colliders and layout listen.</summary>
    internal int Version { get; private set; }

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        set => LocalRotation = Parent == null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Local to parent matrix (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var parent = Parent;
            if (parent == null)
            {
                if (_builtFromVersion != Version || _builtFromParent != null)
                {
                    Rebuild(LocalMatrix, null);
                }

                return _worldMatrix;
            }

            var parentMatrix = parent.LocalToWorldMatrix;
            if (_builtFromVersion != Version || _builtFromParent != parent || _builtFromParentBuild != parent._worldBuilds)
            {
                Rebuild(LocalMatrix * parentMatrix, parent);
            }

            return _worldMatrix;
        }
    }

    private void Rebuild(in Matrix4x4 world, Transform? parent)
    {
        _worldMatrix = world;
        _builtFromVersion = Version;
        _builtFromParent = parent;
        _builtFromParentBuild = parent?._worldBuilds ?? 0;
        _worldBuilds++;
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Sets the local scale to the same value on all three axes.</summary>
    public void SetUniformScale(float scale) => LocalScale = new Vector3(scale, scale, scale);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: a root of its scene), as the last
    /// child. With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var scene = SceneObject.Scene ?? SceneObject.Runtime.Scenes.ActiveScene;
        Detach();
        if (parent == null)
        {
            scene.AddRoot(SceneObject);
        }
        else
        {
            AttachTo(parent, parent._children.Count);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        Changed();
        SceneObject.RefreshHierarchy(parent == null || parent.SceneObject.ActiveInHierarchy);
        OnParentChanged();
    }

    /// <summary>A direct child by name, or a path of names separated by "/".</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name : name[..slash];
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == head)
            {
                return slash < 0 ? child : child.Find(name[(slash + 1)..]);
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void AttachTo(Transform parent, int index)
    {
        Parent = parent;
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        SceneObject.RootScene = null;
        parent.OnChildrenChanged();
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.OnChildrenChanged();
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            SceneObject.RootScene?.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Called after the parent changed; UI transforms refresh their layout.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called after a child was added, removed or moved among its siblings; UI transforms mark their layout.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called after a local value, the parent or the sibling order changed.</summary>
    protected virtual void OnChanged()
    {
    }

    protected void Changed()
    {
        Version++;
        OnChanged();
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    /// <summary>Position among the parent's children (or the scene's roots); later siblings draw on top.</summary>
    public int GetSiblingIndex()
    {
        if (Parent != null)
        {
            return Parent._children.IndexOf(this);
        }

        return SceneObject.RootScene?.IndexOfRoot(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent != null)
        {
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
            Parent.OnChildrenChanged();
        }
        else
        {
            SceneObject.RootScene?.MoveRoot(SceneObject, index);
        }

        Changed();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Detaches every child to the scene root (used by pools that empty a container).</summary>
    public void DetachChildren()
    {
        while (_children.Count > 0)
        {
            _children[^1].SetParent(null);
        }
    }
}
