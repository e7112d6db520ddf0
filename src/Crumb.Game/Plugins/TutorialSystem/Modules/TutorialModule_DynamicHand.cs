using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

public enum TransformSpaceType
{
    ThreeD,
    UI,
}

/// <summary>A hand that acts out a tap or a drag, over and over.</summary>
public sealed class TutorialModule_DynamicHand : TutorialModule
{
    /// <summary>From a point to where the module stands for it. The scene places the fingertip to make up for this.</summary>
    public static readonly Vector3 PointOffset = new(0, -60, 30);

    public TransformSpaceType TransformSpace;
    public List<HandPointStruct> Points = [];
    public float speed = 1;
    public float waitingTime = 0.5f;
    public float waitTimeForReplay = 1;
    public required Sprite normalHand;
    public required Sprite clickHand;

    /// <summary>The hand in the world, which grows and shrinks.</summary>
    public Image? hand;

    /// <summary>The hand in the interface, which keeps its size.</summary>
    public Image? handImage;

    private Routine? _loop;

    private bool IsInWorld => TransformSpace == TransformSpaceType.ThreeD;

    private Image Hand => (IsInWorld ? hand : handImage) ?? throw new InvalidOperationException($"{Node} has no hand to show.");

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        _loop?.Stop();
        _loop = StartRoutine(StartLoop());
        yield return Wait.EndOfFrame;
    }

    // One flat routine: it loops while the player does nothing, and nested ones would make garbage on every round.
    public IEnumerator<Wait> StartLoop()
    {
        if (Points.Count == 0 || !Points[0].Point.Exists())
        {
            TutorialManager.DebugLog("Point list is null!", Node, DebugType.Error);
            yield break;
        }

        Node.Position = PlaceOf(0);
        var fullScale = Hand.Node.LocalScale;
        if (IsInWorld)
            Hand.Node.LocalScale = new Vector3(0.001f);
        for (float t = 0; Resize(ref t, fullScale);)
            yield return Wait.EndOfFrame;

        Hand.Sprite = normalHand;
        while (true)
        {
            for (int i = 0; i < Points.Count; i++)
            {
                for (float t = 0; Travel(ref t, PlaceOf(i));)
                    yield return Wait.EndOfFrame;

                Hand.Sprite = Points[i].HandEventType == HandEventType.Normal ? normalHand : clickHand;
                if (Points[i].HandEventType == HandEventType.Click)
                {
                    yield return Wait.Seconds(0.25f);
                    Hand.Sprite = normalHand;
                }

                yield return Wait.Seconds(waitingTime);
            }

            for (float t = 0; Resize(ref t, fullScale * 0.01f);)
                yield return Wait.EndOfFrame;

            Node.Position = PlaceOf(0);
            Hand.Sprite = normalHand;
            yield return Wait.Seconds(waitTimeForReplay);

            for (float t = 0; Resize(ref t, fullScale);)
                yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }
    }

    private Vector3 PlaceOf(int index) => Points[index].Point.Position + PointOffset;

    /// <summary>One frame of growing or shrinking; false once the half second is over.</summary>
    private bool Resize(ref float t, Vector3 scale)
    {
        if (t >= 1)
            return false;

        t += 2 * Clock.Delta;
        if (IsInWorld)
            Hand.Node.LocalScale = Vector3.Lerp(Hand.Node.LocalScale, scale, Maths.Clamp01(t));
        return true;
    }

    /// <summary>One frame of travel; false on arrival.</summary>
    private bool Travel(ref float t, Vector3 place)
    {
        if (t >= 1)
            return false;

        t += Clock.Delta * speed / 20;
        Node.Position = Vector3.Lerp(Node.Position, place, Maths.Clamp01(t));
        return Vector3.Distance(Node.Position, place) >= 0.025f;
    }
}
