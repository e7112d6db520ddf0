using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Words that float in the world.</summary>
public sealed class TutorialModule_Text3D : TutorialModule
{
    /// <summary>What <see cref="textContent"/> was authored with. The module never writes the label.</summary>
    public required string text;

    public required Label textContent;
    public required TweenData TweenData;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        TweenData.TweenAnimation(this);
        yield return Wait.EndOfFrame;
    }
}
