namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Tells analytics how far players get; scenes bind it to their stages' events.</summary>
public sealed class TutorialStageEvents : Component
{
    public void TutorialStageEvent(string stage) => AnalyticsEventManager.Required.TutorialStageCompleted(stage);
}
