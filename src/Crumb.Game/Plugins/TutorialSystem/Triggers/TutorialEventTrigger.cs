namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Turns something that happens to its node into an event that stages can listen to.</summary>
public sealed class TutorialEventTrigger : Component
{
    /// <summary>Read once, when the trigger is created.</summary>
    public EventType EventType = EventType.ManualCall;

    public StandardAction? MyStandardEvent;

    private StandardAction? onEnable;
    private StandardAction? onDisable;
    private StandardAction? onDestroy;
    private StandardAction? onClick;

    public void CallMyEvent() => MyStandardEvent?.Invoke();

    protected override void OnCreate()
    {
        switch (EventType)
        {
            case EventType.None:
                EventType = EventType.ManualCall;
                break;
            case EventType.OnEnable:
                onEnable += CallMyEvent;
                break;
            case EventType.OnDisable:
                onDisable += CallMyEvent;
                break;
            case EventType.OnDestroy:
                onDestroy += CallMyEvent;
                break;
            case EventType.OnClick when Node.Find<Collider>() != null:
                onClick += CallMyEvent;
                Node.Add(new PressListener(this));
                break;
            case EventType.OnClick:
                TutorialManager.DebugLog("Please add a collider! Event Trigger:" + Node.Name, Node);
                break;
        }
    }

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => Farewell(onDisable);

    protected override void OnDestroy() => Farewell(onDestroy);

    private void Farewell(StandardAction? listeners)
    {
        // Leaving the scene disables and destroys everything; the player has completed no stage by that.
        if (!Scenes.Loaded.Any(scene => !scene.Active && Node.IsWithin(scene)))
            listeners?.Invoke();
    }

    // Apart from the trigger, so that the other kinds don't swallow presses meant for an ancestor.
    private sealed class PressListener(TutorialEventTrigger trigger) : Component, IPressHandler
    {
        public void OnPress(PointerEvent pointer) => trigger.onClick?.Invoke();
    }
}
