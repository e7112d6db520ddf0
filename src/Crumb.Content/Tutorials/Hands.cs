using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>The tutorials' pointing hand.</summary>
public static class Hands
{
    /// <summary>From the picture's middle to its fingertip.</summary>
    private static readonly Vector2 Fingertip = new(-30, 96);

    /// <summary>A hand that taps the one point it is given, or drags from the first to the last.</summary>
    public static TutorialModule_DynamicHand AddHand(this Node canvas, params Node[] points)
    {
        var hand = canvas.AddArea("Hand", Place.Center(0, 0)).AddModule(Acting(points, TransformSpaceType.UI));
        hand.handImage = AddPicture(hand.Node.AddChild(AtThePoint()));
        return hand;
    }

    /// <summary>The same in the world, where it also grows and shrinks.</summary>
    /// <param name="scale">World units for each unit of its picture.</param>
    public static TutorialModule_DynamicHand AddWorldHand(this Node parent, float scale, params Node[] points)
    {
        var hand = parent.AddChild(new Node("Hand")).AddModule(Acting(points, TransformSpaceType.ThreeD));
        hand.hand = AddPicture(hand.Node.AddChild(AtThePoint()).AddWorldCanvas("Canvas", scale, Layer.Tutorial));
        return hand;
    }

    private static TutorialModule_DynamicHand Acting(Node[] points, TransformSpaceType space) => new()
    {
        TransformSpace = space,
        Points = points is [var only]
            ? [new(only, HandEventType.Click)]
            : [.. points[..^1].Select(point => new HandPointStruct(point, HandEventType.Holding)), new(points[^1], default)],
        speed = 6,
        waitingTime = 0.3f,
        waitTimeForReplay = 0.1f,
        normalHand = Pictures.Get("tutorial/hand"),
        clickHand = Pictures.Get("tutorial/hand-pressed"),
    };

    private static Node AtThePoint() => new("Fingertip") { LocalPosition = -TutorialModule_DynamicHand.PointOffset };

    private static Image AddPicture(Node fingertip)
    {
        var picture = Pictures.Get("tutorial/hand");
        var place = Place.Center(-Fingertip.X, -Fingertip.Y, picture.Size.X, picture.Size.Y);
        return fingertip.AddPicture("Picture", picture, place with { Pivot = new Vector2(0.5f) + Fingertip / picture.Size });
    }
}
