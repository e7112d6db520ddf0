using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

// How the screen stays dimmed from one stage to the next.
public sealed partial class CafeTutorials
{
    /// <summary>
    /// Where a stage that dims the screen follows another that does, the last hole stays on the screen, as it was, through
    /// the breath between them, and the next stage's holes appear where they are instead of closing in from wider than the
    /// screen. Otherwise the whole room would light up undimmed for a moment between the two.
    /// </summary>
    private void KeepDimmedBetweenStages()
    {
        // Drawn over the other modules, and only ever shown between two stages, when the shield takes every hit.
        var bridge = _canvas.AddCutOut(Place.Center(0, 0));
        bridge.ClosesIn = false;
        bridge.Node.Add(new Group { BlocksHits = false });
        var watch = bridge.Node.Add(new Lapse { Bridge = bridge });
        _manager.OnAllTutorialsCompleted.Add(() => bridge.Node.Active = false);

        TutorialStage[] stages = [.. _manager.Node.FindAllBelow<TutorialStage>(includeInactive: true)];
        foreach (var (left, right) in stages.Zip(stages.Skip(1)))
        {
            HoleModule[] next = [.. right.MyModules.OfType<HoleModule>().Where(Dims)];
            // Of two holes, the one listed last stays.
            if (left.MyModules.OfType<TutorialModule_CutOutMask>().LastOrDefault(Dims) is not { } last || next.Length == 0)
                continue;

            Array.ForEach(next, hole => hole.ClosesIn = false);
            left.OnStageEnd.Add(() =>
            {
                Hold(bridge, last);
                watch.Follow(_framed.GetValueOrDefault(last));
            });

            // A stage may also end before it has been shown.
            right.OnStageStart.Add(() => bridge.Node.Active = false);
            right.OnStageEnd.Add(() => bridge.Node.Active = false);
        }
    }

    private static bool Dims(HoleModule hole) => hole.MaskColor.A > 0;

    /// <summary>Shows the bridge's hole where the other's is, as large as it is at this moment.</summary>
    private static void Hold(TutorialModule_CutOutMask bridge, TutorialModule_CutOutMask hole)
    {
        var (frame, from) = ((RectNode)bridge.TargetUI!.Parent!, (RectNode)hole.TargetUI!.Parent!);
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot, frame.AnchoredPosition, frame.SizeDelta) =
            (from.AnchorMin, from.AnchorMax, from.Pivot, from.AnchoredPosition, from.SizeDelta);
        bridge.TargetUI.SizeDelta = hole.TargetUI.SizeDelta;
        (bridge.HoleScale, bridge.HoleRadius, bridge.MaskColor) = (hole.HoleScale, hole.HoleRadius, hole.MaskColor);
        bridge.Node.Active = false;
        bridge.Node.Active = true;
    }

    /// <summary>
    /// Takes the bridge's hole out of sight once what it framed has gone, as the store goes with the tap on its close
    /// button: the wall behind would look like an empty button. The screen stays dimmed whole until the next stage.
    /// </summary>
    private sealed class Lapse : Component
    {
        /// <summary>Further than this, and the fill that hangs from the hole still covers the screen.</summary>
        private const float OutOfSight = 2 * Screen.MaxHeight;

        private Node? _framed;

        public required TutorialModule_CutOutMask Bridge { get; init; }

        public void Follow(Node? framed)
        {
            _framed = framed;
            OnFrame();
        }

        protected override void OnFrame()
        {
            if (_framed is null || _framed.Exists() && _framed.ActiveInHierarchy)
                return;

            _framed = null;
            var frame = (RectNode)Bridge.TargetUI!.Parent!;
            frame.AnchoredPosition += new Vector2(0, OutOfSight);
        }
    }
}
