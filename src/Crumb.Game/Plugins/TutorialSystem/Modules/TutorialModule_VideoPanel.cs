using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Plays a clip in a panel, the node's second child, and offers its OK button once a time bar has filled.</summary>
public sealed class TutorialModule_VideoPanel : TutorialModule
{
    public float buttonActivationDelay = 5;
    public (int X, int Y) videoSize = (1080, 1920);

    /// <summary>Bits of depth buffer to ask for. Frames are copied in flat, so the picture is the same at any.</summary>
    public int videoDepth = 24;

    public required VideoClip videoClip;
    public required Image videoImage;
    public required Image timeBar;
    public required Node okButton;

    private RenderTexture? _texture;

    public void Init()
    {
        var player = Node.Get<VideoPlayer>();
        _texture?.Release();
        player.Clip = videoClip;
        videoImage.Sprite = player.Target = _texture = new RenderTexture(videoSize.X, videoSize.Y) { DepthBits = videoDepth };
    }

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        Init();
        Node.Children[1].Active = true;
        for (float t = 0; t < buttonActivationDelay;)
        {
            t += Clock.Delta;
            timeBar.FillAmount = t / buttonActivationDelay;
            yield return Wait.EndOfFrame;
        }

        okButton.Active = true;
        new TweenData { Obj = okButton, scale = true, Speed = 0.5f }.TweenAnimation(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _texture?.Release();
        videoImage.Sprite = _texture = null;
    }
}
