using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo.Game.Tests.UI;

internal static class ComponentListExtensions
{
    /// <summary>Every component of type T under the object, hidden ones included.</summary>
    public static List<T> GetComponentsInChildrenList<T>(this SceneObject sceneObject)
        where T : Component
    {
        var found = new List<T>();
        sceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
