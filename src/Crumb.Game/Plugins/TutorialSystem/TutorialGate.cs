namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>What the game asks of the tutorials and tells them. In a scene without any, every gate is open.</summary>
public static class TutorialGate
{
    /// <summary>The scene has no tutorials, or all of them are complete.</summary>
    public static bool IsOpen => TutorialManager.Instance is not { AllTutorialsCompleted: false };

    /// <summary>The scene has tutorials, and this one is not complete.</summary>
    public static bool Holds(int tutorial) => TutorialManager.Instance is { } manager && !manager.IsTutorialCompleted(tutorial);

    /// <summary>The player has done what this stage asks for, which counts only while the stage runs.</summary>
    public static void Report(int tutorial, int stage)
    {
        if (Holds(tutorial))
            TutorialManager.Required.StageCompleted(tutorial, stage);
    }
}
