namespace ZombieBeanRodeo.Engine;

/// <summary>The class-wide single instance that controllers keep, claimed when they wake.</summary>
public static class SingletonComponent
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance when none is registered (or it already is). A later
    /// duplicate destroys its own scene object and gets false. With <paramref name="surviveSceneLoads"/>
    /// the accepted instance's object survives scene loads.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self, bool surviveSceneLoads = true) where T : Component
    {
        if (instance is not null && instance != self)
        {
            SceneObject.Destroy(self.SceneObject);
            return false;
        }

        instance = self;
        if (surviveSceneLoads)
        {
            SceneObject.DontDestroyOnLoad(self.SceneObject);
        }

        return true;
    }
}
