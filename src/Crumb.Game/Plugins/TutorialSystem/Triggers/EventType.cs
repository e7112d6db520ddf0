namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Which moment in its node's life fires a <see cref="TutorialEventTrigger"/>.</summary>
public enum EventType
{
    None,
    OnEnable,
    OnDisable,
    OnDestroy,

    /// <summary>A press on the node's 3D collider.</summary>
    OnClick,
    ManualCall,
}
