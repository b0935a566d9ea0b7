namespace ZombieBeanRodeo.Engine;

public partial class Transform
{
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
