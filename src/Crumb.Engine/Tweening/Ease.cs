/*
 * Shapes a tween's progress. The out curves are the in curves turned end for end, 1 - f(1 - t),
 * and the in-out curves join a half-size copy of each at t = 0.5.
 */
namespace Crumb.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps 0 to 0 and 1 to 1 exactly; the back eases leave that range in between.</summary>
    public static float At(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InOutQuart => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(1 - t, 4),
            Ease.InBack => Back(t, Overshoot),
            Ease.OutBack => 1 - Back(1 - t, Overshoot),
            Ease.InOutBack => t < 0.5f ? Back(2 * t, Overshoot * 1.525f) / 2 : 1 - Back(2 - 2 * t, Overshoot * 1.525f) / 2,
            _ => t,
        },
    };

    /// <summary>
    /// Dips below zero before rising: with Overshoot, t = 0.5 gives 0.25 * (1.351 - 1.702), about
    /// -0.088.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);
}
