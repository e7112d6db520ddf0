using Core.Utilities.Coroutines;

namespace Core.Managers;

/// <summary>
/// Scene loading as routines. One that runs on a node of the scene it replaces ends with that scene, before its callback.
/// </summary>
public static class GameSceneManager
{
    /// <summary>The scene that a button has begun to leave.</summary>
    private static readonly PerRun<Scene?> Left = new();

    /// <summary>A button has begun to leave the active scene, and the scene is still here.</summary>
    public static bool IsLeaving => Left.Value is { } scene && scene == Scenes.Active;

    /// <summary>
    /// What every button that saves and goes elsewhere does: the first press runs <paramref name="before"/> and starts the
    /// load, and every such press after it does nothing until the scene has gone. A double tap is one press.
    /// </summary>
    /// <returns>This press is the one that leaves.</returns>
    public static bool Leave(Component host, string sceneName, Action? before = null)
    {
        if (IsLeaving)
            return false;

        before?.Invoke();
        host.StartRoutine(LoadSceneAsyncCoroutine(sceneName));

        // A load that the engine refused leaves the buttons free.
        Left.Value = Scenes.IsBusy ? Scenes.Active : null;
        return Left.Value != null;
    }

    public static IEnumerator<Wait> LoadSceneAsyncCoroutine(
        string sceneName, LoadMode loadMode = LoadMode.Single,
        Action<float>? onProgressChanged = null, Action? onCompleted = null) =>
        Follow(() => Scenes.Load(sceneName, loadMode), onProgressChanged, onCompleted);

    public static IEnumerator<Wait> LoadSceneAsync(
        string sceneName, LoadMode loadMode = LoadMode.Single,
        Action<float>? onProgressChanged = null, Action? onCompleted = null) =>
        CoroutineManager.Start(LoadSceneAsyncCoroutine(sceneName, loadMode, onProgressChanged, onCompleted));

    public static void LoadScene(
        string sceneName, LoadMode loadMode = LoadMode.Single, bool useTransition = false, Action? onCompleted = null) =>
        LoadSceneAsync(sceneName, loadMode, null, onCompleted);

    public static IEnumerator<Wait> UnloadSceneAsyncCoroutine(
        string sceneName, UnloadOptions unloadOptions = default,
        Action<float>? onProgressChanged = null, Action? onCompleted = null) =>
        Follow(() => Scenes.Unload(sceneName), onProgressChanged, onCompleted);

    public static IEnumerator<Wait> UnloadSceneAsync(
        string sceneName, UnloadOptions unloadOptions = default,
        Action<float>? onProgressChanged = null, Action? onCompleted = null) =>
        CoroutineManager.Start(UnloadSceneAsyncCoroutine(sceneName, unloadOptions, onProgressChanged, onCompleted));

    public static SceneOperation? UnloadSceneAsync(string sceneName) =>
        IsSceneLoaded(sceneName) ? Scenes.Unload(sceneName) : null;

    public static IEnumerator<Wait> ReloadSceneAsyncCoroutine(
        string sceneName, LoadMode loadMode = LoadMode.Single, UnloadOptions unloadOptions = default,
        Action<float>? onProgressChanged = null, Action? onCompleted = null)
    {
        var host = CoroutineManager.Required;
        yield return Wait.For(host.StartRoutine(UnloadSceneAsyncCoroutine(sceneName, unloadOptions)));
        yield return Wait.Frame;
        yield return Wait.For(host.StartRoutine(LoadSceneAsyncCoroutine(sceneName, loadMode, null, onCompleted)));
    }

    public static IEnumerator<Wait> ReloadSceneAsync(
        string sceneName, LoadMode loadMode = LoadMode.Single, UnloadOptions unloadOptions = default,
        Action<float>? onProgressChanged = null, Action? onCompleted = null) =>
        CoroutineManager.Start(ReloadSceneAsyncCoroutine(sceneName, loadMode, unloadOptions, null, onCompleted));

    /// <summary>Part of a loaded scene's name is enough.</summary>
    public static bool IsSceneLoaded(string sceneName) =>
        Scenes.Loaded.Any(scene => scene.Name.Contains(sceneName, StringComparison.Ordinal));

    public static void ReloadActiveScene()
    {
        if (Scenes.Active is { } scene)
            Scenes.Load(scene.BuildIndex);
    }

    public static void ReloadActiveScene(float waitSeconds) => CoroutineManager.Invoke(ReloadActiveScene, waitSeconds);

    private static IEnumerator<Wait> Follow(Func<SceneOperation?> start, Action<float>? onProgressChanged, Action? onCompleted)
    {
        // The engine has logged why it refused; there is nothing to report as completed.
        if (start() is not { } operation)
            yield break;

        while (!operation.IsDone)
        {
            onProgressChanged?.Invoke(operation.Progress);
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        onCompleted?.Invoke();
    }
}
