using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>A marker over something in the world, with its distance. It never leaves the screen.</summary>
public sealed class TutorialModule_QuestMarker : TutorialModule
{
    public Node? Target;
    public Vector3 Offset;
    public bool ShowDistanceText = true;
    public Image? questMarkerImage;
    public Label? distanceText;
    public Camera? Cam;

    /// <summary>The distance is measured from here.</summary>
    public Node? PlayerTransform;

    private int _shownMetres = -1;

    protected override void OnCreate()
    {
        questMarkerImage ??= Node.Find<Image>();
        distanceText ??= Node.FindBelow<Label>();

        // A marker that is active from the start is created before any camera is live.
        var main = Camera.Main ?? Scenes.Find<Camera>();
        Cam ??= main;
        PlayerTransform ??= main?.Node;
        distanceText?.Text = "";
    }

    protected override void OnFrame()
    {
        if (questMarkerImage is null || !CanMark(Target) || !CanSeeThrough(Cam))
            return;

        var half = questMarkerImage.RectNode.Rect.Size / 2;
        var point = Cam.ToScreen(Target.Position + Offset).AsVector2();

        // What lies behind the camera projects mirrored.
        if (Vector3.Dot(Target.Position - Cam.Node.Position, Cam.Node.Forward) < 0)
            point.X = point.X < Screen.Width / 2 ? Screen.Width : 0;
        questMarkerImage.Node.Position = Vector2.Clamp(point, half, Screen.Size - half).WithZ();

        if (ShowDistanceText && PlayerTransform != null)
            ShowDistance((int)Vector3.Distance(PlayerTransform.Position, Target.Position));
    }

    private void ShowDistance(int metres)
    {
        if (metres != _shownMetres)
            distanceText?.Text = metres + "m";
        _shownMetres = metres;
    }
}
