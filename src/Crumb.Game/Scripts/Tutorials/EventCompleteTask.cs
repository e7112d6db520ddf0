/*
 * Turns names into a live subscription by reflection, so that the event's owner needs no reference
 * to the tutorial. Initialize finds the node, then the component, and Listen picks the object that
 * owns the event: the component itself or the value of one of its members. Subscribe then attaches
 * CompleteTask, so raising the event ends the task.
 */
using System.Reflection;

namespace Tutorials;

/// <summary>Waits for an event that is given by names: a <see cref="Signal"/>, or a C# event without arguments.</summary>
public sealed class EventCompleteTask : TutorialTask
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    public required string targetPath;
    public required string targetComponentName;

    /// <summary>If set, the event belongs to the object in this field of the component.</summary>
    public string fieldName = "";

    public required string eventName;

    public override bool Initialize()
    {
        if (Scenes.FindNode(targetPath) is not { } target)
            return Refuse(Log.Error, "Target not found, targetPath=" + targetPath);
        if (targetComponentName == "")
            return Refuse(Log.Error, "Target component not set");

        // Several types may share a short name; the target's own component settles which is meant.
        var types = ComponentTypes(target)
            .Where(type => type.Name == targetComponentName || type.FullName == targetComponentName).ToList();
        if (types.Count == 0)
            return Refuse(Log.Error, "Target component type not found, targetComponentName=" + targetComponentName);
        // A component of a derived class matches its base class's name too. If several components
        // fit, the first on the node is taken.
        if (target.Components.FirstOrDefault(one => types.Exists(type => type.IsInstanceOfType(one))) is not { } component)
            return Refuse(Log.Error, "Target component not found, targetComponentType=" + types[0]);

        return Listen(component) && base.Initialize();
    }

    /// <summary>
    /// Searches the assemblies of the target's own components, plus those of Component and this
    /// class. Distinct keeps an assembly shared by several components from being scanned twice.
    /// </summary>
    private static IEnumerable<Type> ComponentTypes(Node target) =>
        target.Components.Select(component => component.GetType()).Concat([typeof(Component), typeof(EventCompleteTask)])
            .Select(type => type.Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)));

    /// <summary>
    /// Sees public instance members only. A field that is missing or holds null falls through to a
    /// property of the same name, and null comes back if neither gives a value.
    /// </summary>
    private static object? Read(object owner, string name) =>
        owner.GetType().GetField(name, Visible)?.GetValue(owner) ?? owner.GetType().GetProperty(name, Visible)?.GetValue(owner);

    private bool Listen(Component component)
    {
        if (fieldName == "")
            return Subscribe(component) || Refuse(Log.Warning, $"Action not found, targetC={component}, actionName={eventName}");
        if (Read(component, fieldName) is not { } owner)
            return Refuse(Log.Warning, $"Target field not found, targetC={component}, fieldName={fieldName}");

        return Subscribe(owner)
            || Refuse(Log.Warning, $"Event not found, targetC={component}, obj={owner}, eventName={eventName}");
    }

    private bool Subscribe(object owner)
    {
        // A Signal is an ordinary member value, so it is read first; anything else is looked up as
        // a C# event.
        if (Read(owner, eventName) is Signal signal)
        {
            signal.Add(CompleteTask);
            return true;
        }

        // With throwOnBindFailure false, an event whose delegate doesn't fit CompleteTask yields
        // null rather than an exception: Action binds, Action<int> doesn't.
        if (owner.GetType().GetEvent(eventName, Visible) is not { EventHandlerType: { } kind } found
            || Delegate.CreateDelegate(kind, this, nameof(CompleteTask), false, throwOnBindFailure: false) is not { } handler)
        {
            return false;
        }

        found.AddEventHandler(owner, handler);
        return true;
    }
}
