/*
 * Turns each load or unload into an iterator on a queue, and Advance resumes the front one by a
 * single step per call. Loading builds its scene detached, yields while pictures are readied, then
 * swaps it in and wakes it in one uninterrupted step. Requests run strictly in order, so a later
 * one sees the Loaded list as the earlier ones left it.
 */
namespace Crumb.Engine;

/// <summary>Works through scene requests, one at a time, at the start of each frame.</summary>
internal sealed class SceneLoader(Run run)
{
    private readonly Queue<(SceneOperation Operation, IEnumerator<float> Work)> _requests = new();

    public List<Scene> Loaded { get; } = [];

    /// <summary>Holds the nodes that survive scene loads.</summary>
    public Scene Persistent
    {
        get
        {
            // Exists is also false for a destroyed scene, so the first use after UnloadAll makes a
            // new one.
            if (!field.Exists())
            {
                field = new Scene("Persistent", -1, run.ScreenHeight);
                field.Awaken();
            }

            return field;
        }
    }

    public IEnumerable<Scene> All => Loaded.Append(Persistent);

    public bool IsBusy => _requests.Count > 0;

    public SceneOperation? Load(string name, LoadMode mode)
    {
        int index = run.Catalog.Scenes.Select(scene => scene.Name).ToList().IndexOf(name);
        return index < 0 ? Refuse($"The build has no scene \"{name}\".") : Request(Loading(index, mode));
    }

    public SceneOperation? Unload(string name) => Loaded.Find(scene => scene.Name == name) is { } loaded
        ? Request(Unloading(loaded))
        : Refuse($"The scene \"{name}\" is not loaded.");

    public void Advance()
    {
        // The request is only peeked at, so it still counts as busy while it runs, and anything
        // requested meanwhile queues behind it.
        if (_requests.TryPeek(out var request) && !Continue(request.Operation, request.Work))
        {
            _requests.Dequeue();
            request.Operation.Progress = 1;
            request.Operation.IsDone = true;
        }
    }

    public void Resize()
    {
        foreach (var scene in All)
            scene.Resize(run.ScreenHeight);
    }

    public void UnloadAll()
    {
        Drop([.. Loaded]);
        Persistent.DestroyNow();
        _requests.Clear();
    }

    private static bool Continue(SceneOperation operation, IEnumerator<float> work)
    {
        try
        {
            if (!work.MoveNext())
                return false;

            operation.Progress = MathF.Max(operation.Progress, work.Current);
            return true;
        }
        catch (Exception exception)
        {
            // A throwing request is logged and counts as ended, so Advance marks it done and the
            // queue moves on.
            Log.Exception(exception);
            return false;
        }
    }

    private static SceneOperation? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }

    private SceneOperation Request(IEnumerator<float> work)
    {
        var operation = new SceneOperation();
        _requests.Enqueue((operation, work));
        return operation;
    }

    /// <summary>
    /// As an iterator, none of this runs until Advance first reaches the request.
    /// </summary>
    private IEnumerator<float> Loading(int index, LoadMode mode)
    {
        var definition = run.Catalog.Scenes[index];
        var scene = new Scene(definition.Name, index, run.ScreenHeight);
        definition.Build(scene);

        var uses = Stage.PicturesOf([scene, .. definition.Samples?.Invoke() ?? []]);
        var preload = run.Host.Pictures?.Begin(uses, [.. definition.LaterPictures?.Invoke() ?? []]);
        while (preload is { IsDone: false })
            yield return preload.Progress;

        // Old scenes stay up through the preload and go only now. The array is a copy because Drop
        // removes from Loaded.
        if (mode == LoadMode.Single)
            Drop([.. Loaded]);
        preload?.Finish(replacesAll: mode == LoadMode.Single);
        Loaded.Add(scene);
        // The scene was not in Loaded while it preloaded, so Resize passed it by; this picks up a
        // changed height.
        scene.Resize(run.ScreenHeight);
        // Waking comes after the scene joins Loaded, so a component's OnCreate can already find
        // it.
        scene.Awaken();
        run.LifeCycle.StartPending();
        Log.Info($"Scene {scene.Name} is up.");
    }

    private IEnumerator<float> Unloading(Scene scene)
    {
        Drop([scene]);
        yield break;
    }

    private void Drop(Scene[] scenes)
    {
        foreach (var scene in scenes)
        {
            scene.DestroyNow();
            Loaded.Remove(scene);
        }
    }
}
