namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>What starts or ends a stage.</summary>
public enum TriggerType
{
    None,
    AutomaticRun,
    Collision,
    ButtonClick,
    Event,
    Distance,

    /// <summary>The game reports the moment to the <see cref="TutorialManager"/>.</summary>
    ManualCall,
}
