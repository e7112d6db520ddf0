namespace Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

/// <summary>An on-screen aid. A stage only ever switches its node on and off; each appearance starts it afresh.</summary>
public class TutorialModule : Component
{
    public bool isActive;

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
}
