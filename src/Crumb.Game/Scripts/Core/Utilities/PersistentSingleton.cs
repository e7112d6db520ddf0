namespace Core.Utilities;

/// <summary>A singleton that survives scene loads. A copy that arrives with a later scene lasts one frame.</summary>
public abstract class PersistentSingleton<T> : SingletonBase<T> where T : PersistentSingleton<T>
{
    protected override void OnCreate()
    {
        base.OnCreate();

        // Looking it up now is what makes a later copy see that it is not the first.
        if (Instance != null)
            Node.SurviveSceneLoads();
    }
}
