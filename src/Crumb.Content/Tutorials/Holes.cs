using Code.Scripts.Tutorials.Modules;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace Crumb.Content;

/// <summary>The modules that darken the screen around a hole.</summary>
public static class Holes
{
    private const float SoftCorners = 0.35f;

    /// <summary>The fill hangs from the hole, and must cover the screen wherever that goes.</summary>
    private static readonly Place Everywhere = Place.Center(8 * Screen.MaxHeight, 8 * Screen.MaxHeight);

    /// <summary>The pointer gets through only at the given place, even while the visible hole is still closing in.</summary>
    public static TutorialModule_CutOutMask AddCutOut(this Node canvas, Place opening)
    {
        var root = canvas.AddArea("CutOut", Place.Fill);

        // A hole closes in evenly on a target that is anchored at its middle, so both get a frame to be centred in.
        var frame = root.AddArea("Frame", opening);
        var middle = Place.Center(opening.Size.X, opening.Size.Y);
        var (gap, barrier) = AddPair(frame, "Opening", middle);
        (barrier.Color, barrier.TakesHits) = (Color.Clear, true);

        var (hole, fill) = AddPair(frame, "Hole", middle);
        var module = root.AddModule(new TutorialModule_CutOutMask
        {
            MaskObject = hole,
            MaskFill = fill,
            MaskColor = Palette.Dusk,
            HoleRadius = SoftCorners,
            TargetUI = gap.RectNode,
        });
        return WithRim(module, hole);
    }

    /// <summary>An opening for the pointer alone, for holes that show something else: nothing of it is drawn.</summary>
    public static TutorialModule_CutOutMask AddGate(this Node canvas, Place opening)
    {
        var gate = canvas.AddCutOut(opening);
        gate.MaskColor = Color.Clear;
        gate.MaskObject.Node.Active = false;
        return gate;
    }

    /// <summary>
    /// Lets two cut-outs show at once, one above the other, where a single hole around both would light what lies beside
    /// them. Each darkens only its own side of the line halfway between their openings, which must have the same anchors,
    /// since either's fill would darken the other's hole. Neither stops the pointer.
    /// </summary>
    public static void ShareDimming(TutorialModule_CutOutMask upper, TutorialModule_CutOutMask lower)
    {
        var (top, bottom) = (Frame(upper), Frame(lower));
        float line = (top.AnchoredPosition.Y - top.SizeDelta.Y / 2 + bottom.AnchoredPosition.Y + bottom.SizeDelta.Y / 2) / 2;
        DimFrom(upper, line, upwards: true);
        DimFrom(lower, line, upwards: false);
    }

    /// <summary>A round hole that stays on a node of the world. It stops no pointer.</summary>
    public static TutorialFollowTargetModule AddSpotlight(this Node canvas, string targetPath, float diameter)
    {
        var root = canvas.AddArea("Spotlight", Place.Fill);
        var (hole, fill) = AddPair(root, "Hole", Place.Center(diameter, diameter));
        var module = root.AddModule(new TutorialFollowTargetModule
        {
            maskObject = hole,
            maskFill = fill,
            MaskColor = Palette.Dusk,
            targetPath = targetPath,
        });
        return WithRim(module, hole);
    }

    private static RectNode Frame(TutorialModule_CutOutMask cutOut) => (RectNode)cutOut.MaskObject.Node.Parent!;

    /// <summary>The hole lies in the middle of its frame, and its fill hangs from it.</summary>
    private static void DimFrom(TutorialModule_CutOutMask cutOut, float line, bool upwards)
    {
        var fill = cutOut.MaskFill.RectNode;
        fill.Pivot = new Vector2(0.5f, upwards ? 0 : 1);
        fill.AnchoredPosition = new Vector2(0, line - Frame(cutOut).AnchoredPosition.Y);
        cutOut.Node.Add(new Group { BlocksHits = false });
    }

    private static (Image Hole, CutOutMask Fill) AddPair(Node parent, string name, Place place)
    {
        var hole = parent.AddPicture(name, "tutorial/hole", place);
        hole.Node.Add(new Mask());
        return (hole, hole.Node.AddArea("Fill", Everywhere).Add(new CutOutMask()));
    }

    /// <summary>A mask's edge is jagged, so a ring hides it: one half drawn inside the hole, the other outside.</summary>
    private static T WithRim<T>(T module, Image hole) where T : HoleModule
    {
        foreach (var half in (Image[])[new Image(), new CutOutMask()])
        {
            (half.Sprite, half.PixelsPerUnitMultiplier) = (Pictures.Get("tutorial/hole-rim"), module.CornerMultiplier);
            hole.Node.AddArea("Rim", Place.Inset(-3)).Add(half);
        }

        return module;
    }
}
