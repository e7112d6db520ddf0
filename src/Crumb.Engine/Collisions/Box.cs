namespace Crumb.Engine;

/// <summary>A box in the world whose sides follow the axes.</summary>
internal readonly record struct Box(Vector3 Center, Vector3 Half)
{
    /// <param name="margin">Boxes this far apart still count.</param>
    public bool Overlaps(Box other, float margin = 0) =>
        Vector3.LessThanAll(Vector3.Abs(Center - other.Center), Half + other.Half + new Vector3(margin));

    /// <summary>How far along the ray the box begins: 0 from inside it, none for a miss.</summary>
    public float? Entry(Ray ray, float length)
    {
        float enter = 0, leave = length;
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = Center[axis] - ray.Origin[axis], pace = ray.Direction[axis];
            if (pace != 0)
            {
                float reach = Half[axis] / MathF.Abs(pace);
                enter = MathF.Max(enter, offset / pace - reach);
                leave = MathF.Min(leave, offset / pace + reach);
            }
            else if (MathF.Abs(offset) > Half[axis])
            {
                return null;
            }
        }

        return enter <= leave ? enter : null;
    }
}
