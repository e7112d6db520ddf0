using UI.Main;
using UI.Settings;

namespace Managers;

/// <summary>How coins and diamonds fly to their counter. They are only for show: the reward is paid elsewhere.</summary>
internal static class TokenFlight
{
    /// <summary>Sends the tokens off one after another, from the last to the first.</summary>
    public static IEnumerator<Wait> Launch(
        IReadOnlyList<Node> tokens, Node target, Action<Node>? onShrunk = null, Action? onAllLaunched = null)
    {
        foreach (var token in tokens.Reverse())
        {
            yield return Wait.Seconds(0.1f);
            token.MoveTo(target.Position, 1);
            token.ScaleTo(0, 2).OnComplete(() => onShrunk?.Invoke(token));
        }

        CanvasManager.Instance?.GetCanvas<SpinningWheelCanvas>()?.UpdateSpinningCanvas();
        CanvasManager.Instance?.UpdateCanvas<MainCanvas>();
        onAllLaunched?.Invoke();
    }
}
