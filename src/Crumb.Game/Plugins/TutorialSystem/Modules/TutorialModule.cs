using System.Diagnostics.CodeAnalysis;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

/// <summary>An on-screen aid. A stage only ever switches its node on and off; each appearance starts it afresh.</summary>
public class TutorialModule : Component
{
    public bool isActive;

    private bool _hasMissedCamera;

    /// <summary>Starts the module's sequence once more, beside any that is still running.</summary>
    public void ActiveTheModule() => StartRoutine(ActiveTheModuleEnum());

    /// <summary>What the module does when it appears.</summary>
    public virtual IEnumerator<Wait> ActiveTheModuleEnum()
    {
        yield return Wait.Seconds(0.01f);
    }

    protected override void OnEnable()
    {
        isActive = true;
        ActiveTheModule();
    }

    protected override void OnDisable() => isActive = false;

    /// <summary>For modules that show where something in the world is. A missing target is logged every time.</summary>
    protected bool CanMark([NotNullWhen(true)] Node? target)
    {
        if (!target.Exists())
            TutorialManager.DebugLog($"Quest Marker ({Node.Name})  --> Target Null !", Node, DebugType.Error);
        return target.Exists();
    }

    /// <summary>A missing camera is logged once.</summary>
    protected bool CanSeeThrough([NotNullWhen(true)] Camera? camera)
    {
        if (!camera.Exists() && !_hasMissedCamera)
        {
            _hasMissedCamera = true;
            TutorialManager.DebugLog($"({Node.Name}) There is no camera", Node, DebugType.Error);
        }

        return camera.Exists();
    }
}
