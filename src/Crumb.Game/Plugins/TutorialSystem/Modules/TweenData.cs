namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Endless idle motion for a module's node: spin, pulse, bob and turn to the camera.</summary>
public sealed class TweenData
{
    public required Node Obj;
    public bool rotate;
    public bool scale;
    public bool yoyo;
    public bool lookAtCamera;
    public float Speed = 0.5f;

    private readonly List<Routine> _running = [];

    /// <summary>Starts the chosen motions from their beginning. They end when the host's node is switched off.</summary>
    public void TweenAnimation(Component host)
    {
        _running.ForEach(routine => routine.Stop());
        _running.Clear();
        if (rotate)
            _running.Add(host.StartRoutine(Rotate()));
        if (scale)
            _running.Add(host.StartRoutine(Scale()));
        if (yoyo)
            _running.Add(host.StartRoutine(Yoyo()));
        if (lookAtCamera)
            _running.Add(host.StartRoutine(LookAtTheCamera()));
    }

    public IEnumerator<Wait> Rotate()
    {
        while (true)
        {
            Obj.LocalRotation = Quaternion.Normalize(Obj.LocalRotation * Maths.Euler(0, Clock.Delta * 360 * Speed, 0));
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> Scale()
    {
        var rest = Obj.LocalScale;
        for (bool shrinking = true; ; shrinking = !shrinking)
        {
            for (float t = 0; t < 1;)
            {
                // Both goals lie along the scale itself, where a spherical interpolation is a straight one.
                t += Clock.Delta;
                Obj.LocalScale = Vector3.Lerp(Obj.LocalScale, shrinking ? rest * 0.75f : rest, Maths.Clamp01(t * Speed * 0.01f));
                yield return Wait.Frame;
            }

            if (!shrinking)
                yield return Wait.Frame;
        }
    }

    /// <summary>Between local height 0 and half a unit above where the node started.</summary>
    public IEnumerator<Wait> Yoyo()
    {
        var goal = Obj.LocalPosition;
        float top = goal.Y + 0.5f;
        for (float t = 0; top > 0;)
        {
            t += Clock.Delta * Speed;
            goal.Y = top - MathF.Abs(Maths.Wrap(t, 2 * top) - top);
            Obj.LocalPosition = Vector3.Lerp(Obj.LocalPosition, goal, Maths.Clamp01(Clock.Delta * 10));
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> LookAtTheCamera()
    {
        if (rotate)
        {
            TutorialManager.DebugLog(Obj.Name + ": LookAt mode will not work because rotate mode is on", Obj, DebugType.Error);
            yield break;
        }

        while (Camera.Main is { } camera)
        {
            var facing = Maths.LookRotation(camera.Node.Position - Obj.Position);
            Obj.Rotation = Quaternion.Lerp(Obj.Rotation, facing, Maths.Clamp01(Clock.Delta * Speed));
            yield return Wait.Frame;
        }

        TutorialManager.DebugLog(Obj.Name + ": there is no camera to look at", Obj, DebugType.Error);
    }
}
