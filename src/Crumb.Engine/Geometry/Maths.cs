namespace Crumb.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The value folded into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Wrap(float value, float length)
    {
        // A hair below zero rounds up to the length itself.
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>A rotation in degrees: first about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>The rotation whose forward axis runs along the direction.</summary>
    public static Quaternion LookRotation(Vector3 direction, Vector3? up = null)
    {
        if (direction.LengthSquared() < 1e-14f)
            return Quaternion.Identity;

        var forward = Vector3.Normalize(direction);
        var side = Vector3.Cross(up ?? Vector3.UnitY, forward);
        var right = side.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(side);
        var top = Vector3.Cross(forward, right);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            top.X, top.Y, top.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1));
    }

    /// <summary>The unit vector at this angle in degrees, counter-clockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static Vector3 WithZ(this Vector2 point, float z = 0) => new(point, z);
}
