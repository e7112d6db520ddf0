using Code.Scripts.Tutorials.Modules;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>The modules that show the way to something in the world.</summary>
public static class Signposts
{
    private static readonly Mesh DownArrow = new MeshBuilder()
        .Lathe(default, Palette.Gold, 6, (0, 0), (0.75f, 0.9f), (0.75f, 0.9f), (0.32f, 0.9f), (0.32f, 0.9f), (0.32f, 1.7f))
        .Lathe(default, Palette.Gold, 6, (0.32f, 1.7f), (0, 1.7f))
        .Build();

    /// <summary>A golden arrow that turns and bobs this high over its target, wherever that goes.</summary>
    public static TutorialModule_Arrow AddArrow(this Scene scene, Node target, float height)
    {
        var offset = Vector3.UnitY * height;
        var root = scene.AddChild(new Node("Arrow") { LocalPosition = target.Position + offset });
        return root.AddModule(new TutorialModule_Arrow
        {
            Target = target,
            followOffset = offset,
            followSpeed = 8,
            TweenData = new TweenData { Obj = root.AddMesh("Shape", DownArrow).Node, rotate = true, yoyo = true, Speed = 0.7f },
        });
    }

    /// <summary>Words in the world that pulse and keep facing the camera.</summary>
    public static TutorialModule_Text3D AddText3D(this Node parent, string text, Vector3 position)
    {
        var aboutFace = Maths.Euler(0, 180, 0);
        var root = parent.AddChild(new Node("Text3D") { LocalPosition = position, LocalRotation = aboutFace });

        // The root points at the camera, and a canvas is read from behind.
        var canvas = root.AddWorldCanvas("Canvas", 0.017f, Layer.Tutorial);
        canvas.LocalRotation = aboutFace;
        var label = canvas.AddText("Text", text, Place.Center(900, 140), TextStyle.Outlined(96));
        var motion = new TweenData { Obj = root, scale = true, lookAtCamera = true, Speed = 4 };
        return root.AddModule(new TutorialModule_Text3D { text = text, textContent = label, TweenData = motion });
    }

    /// <summary>A pin this high over its target, with the walker's distance from it.</summary>
    public static TutorialModule_QuestMarker AddQuestMarker(this Node canvas, Node target, float height, Node walker)
    {
        var pin = canvas.AddPicture("QuestMarker", "tutorial/pin", Place.Center(170, 210)).Node;
        pin.AddText("Distance", "", Place.Top(85, 84, 104, 60), TextStyle.Plain(48));
        return pin.AddModule(
            new TutorialModule_QuestMarker { Target = target, Offset = Vector3.UnitY * height, PlayerTransform = walker });
    }

    /// <summary>An arrow that keeps inside the given area, and points from the focus to a target that is out of view.</summary>
    public static TutorialNavigatorModule AddNavigator(this Node canvas, Node target, Node focus, Place area)
    {
        var root = canvas.AddArea("Navigator", area);
        var arrow = root.AddArea("Arrow", Place.Center(0, 0));
        arrow.AddPicture("Picture", "tutorial/arrow", Place.Center(190, 190)).Node.Add(new Compass());
        return root.AddModule(
            new TutorialNavigatorModule { target = target, canvasRect = root, middleCameraPos = focus, navigatorImage = arrow });
    }

    /// <summary>The navigator gives its heading as on a map; this adds the turn of the camera.</summary>
    private sealed class Compass : Component
    {
        protected override void OnLateFrame()
        {
            var ahead = Camera.Main?.Node.Forward ?? Vector3.UnitZ;
            Node.Angle = TutorialNavigatorModule.ArrowHeading + float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z));
        }
    }
}
