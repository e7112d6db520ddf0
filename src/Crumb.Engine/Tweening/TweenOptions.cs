namespace Crumb.Engine;

/// <summary>Settings that chain onto any tween.</summary>
public static class TweenOptions
{
    public static T Eased<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Runs the tween while the game is paused too.</summary>
    public static T OnRealClock<T>(this T tween) where T : Tween
    {
        tween.UsesRealClock = true;
        return tween;
    }

    /// <param name="passes">How often it runs in all, or <see cref="Tween.Forever"/>.</param>
    public static T Loop<T>(this T tween, int passes, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        (tween.Loops, tween.LoopMode) = (passes, mode);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    /// <summary>Called when the tween goes from playing to paused.</summary>
    public static T OnPause<T>(this T tween, Action action) where T : Tween
    {
        tween.Paused += action;
        return tween;
    }
}
