/*
 * Works out the normalized position, 0 to 1 on each axis, that centres a point or an item, then
 * sets it at once or glides there. The item overload converts the item's centre to a content point
 * and hands it to the point overload. Both coroutines share one lerp and fix their target when
 * their first step runs, not when they are called, so later layout changes don't move it.
 */
namespace Core.Utilities.Extensions;

/// <summary>Scrolls a view so that a point or an item comes to its middle.</summary>
public static class ScrollViewExtensions
{
    /// <param name="focusPoint">In the content's own units, from its bottom left corner.</param>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var scale = scrollView.Content.LocalScale.AsVector2();
        var viewport = scrollView.Viewport.Rect.Size;
        var hidden = scrollView.Content.Rect.Size * scale - viewport;
        // The offset that puts the point mid-viewport. With content 1000 wide, a viewport of 400
        // and scale 1, a point at 500 gives 300 of 600 hidden, so 0.5; a point at 100 gives -100,
        // clamped to 0.
        var wanted = focusPoint * scale - viewport / 2;

        var position = scrollView.NormalizedPosition;
        // An axis that doesn't scroll, or whose content fits, keeps its current position, which
        // also avoids dividing by zero.
        if (scrollView.Horizontal && hidden.X > 0)
            position.X = Maths.Clamp01(wanted.X / hidden.X);
        if (scrollView.Vertical && hidden.Y > 0)
            position.Y = Maths.Clamp01(wanted.Y / hidden.Y);
        return position;
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, RectNode item)
    {
        // Going through world space lets the item sit at any depth under the content. The result
        // is relative to the content's local origin, so Rect.Min is subtracted to count from the
        // bottom left corner.
        var center = scrollView.Content.ToLocal(item.ToWorld(item.Rect.Center.WithZ())).AsVector2();
        return scrollView.CalculateFocusedScrollPosition(center - scrollView.Content.Rect.Min);
    }

    public static void FocusAtPoint(this ScrollView scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollView scrollView, RectNode item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    public static IEnumerator<Wait> FocusAtPointCoroutine(this ScrollView scrollView, Vector2 focusPoint, float speed)
    {
        var target = scrollView.CalculateFocusedScrollPosition(focusPoint);
        foreach (var wait in LerpToScrollPositionCoroutine(scrollView, target, speed))
            yield return wait;
    }

    public static IEnumerator<Wait> FocusOnItemCoroutine(this ScrollView scrollView, RectNode item, float speed)
    {
        foreach (var wait in LerpToScrollPositionCoroutine(scrollView, scrollView.CalculateFocusedScrollPosition(item), speed))
            yield return wait;
    }

    private static IEnumerable<Wait> LerpToScrollPositionCoroutine(
        ScrollView scrollView, Vector2 targetNormalizedPos, float speed)
    {
        var start = scrollView.NormalizedPosition;
        // Speed is the share of the way per real second, so 2 takes about half a second. It must
        // be above zero, or t never reaches 1. The position is overwritten each frame, whatever
        // else moves the view meanwhile.
        for (float t = 0; t < 1; t += speed * Clock.RealDelta)
        {
            scrollView.NormalizedPosition = Vector2.Lerp(start, targetNormalizedPos, Ease.OutQuad.At(t));
            yield return Wait.Frame;
        }

        // The loop stops before showing t at 1, so this lands exactly on the target.
        scrollView.NormalizedPosition = targetNormalizedPos;
    }
}
