using System.Collections.Concurrent;
using System.Reflection;

namespace Crumb.Engine;

[Flags]
internal enum FrameSteps
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
}

/// <summary>Decides when components start, take their frame steps and are destroyed.</summary>
internal sealed class LifeCycle
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> StepsByType = new();

    private readonly List<Component> _starting = [];
    private readonly List<Component> _frame = [];
    private readonly List<Component> _lateFrame = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<Component> _changing = [];

    /// <summary>Brings a subtree in line with its active flags: first every creation, then every enable or disable.</summary>
    public void Sync(Node node)
    {
        // The steps may activate other nodes, so the list is used as a stack and this call owns its top.
        int first = _changing.Count;
        node.RefreshActive(_changing);
        int end = _changing.Count;
        for (int i = first; i < end; i++)
            _changing[i].Create();
        for (int i = first; i < end; i++)
            _changing[i].SyncEnabled();
        _changing.RemoveRange(first, end - first);
    }

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            _starting.Add(component);

        var missing = StepsByType.GetOrAdd(component.GetType(), FindSteps) & ~component.ListedFor;
        if ((missing & FrameSteps.Frame) != 0)
            _frame.Add(component);
        if ((missing & FrameSteps.LateFrame) != 0)
            _lateFrame.Add(component);
        component.ListedFor |= missing;
    }

    public void Doom(SceneObject doomed) => _doomed.Add(doomed);

    public void StartPending()
    {
        for (int i = 0; i < _starting.Count; i++)
            _starting[i].Start();
        _starting.Clear();
    }

    public void Frame() => Step(_frame, FrameSteps.Frame, static component => component.OnFrame());

    public void LateFrame() => Step(_lateFrame, FrameSteps.LateFrame, static component => component.OnLateFrame());

    public void DestroyPending()
    {
        // Whatever was made late in the frame starts now, so that nothing is drawn before it has set itself up.
        StartPending();
        for (int i = 0; i < _doomed.Count; i++)
            _doomed[i].DestroyNow();
        _doomed.Clear();
    }

    private void Step(List<Component> components, FrameSteps kind, Action<Component> step)
    {
        StartPending();
        int kept = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
            {
                component.ListedFor &= ~kind;
                continue;
            }

            components[kept++] = component;
            if (component.IsStarted)
                Log.Guard(component, step);
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    // Most components are pictures with no frame step; leaving them off the lists keeps a frame cheap.
    private static FrameSteps FindSteps(Type type)
    {
        bool Overrides(string step) =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);

        return (Overrides(nameof(Component.OnFrame)) ? FrameSteps.Frame : FrameSteps.None)
            | (Overrides(nameof(Component.OnLateFrame)) ? FrameSteps.LateFrame : FrameSteps.None);
    }
}
