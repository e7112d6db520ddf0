/*
 * Lets Vector2.Abs be called on the vector itself: (-3, 2) gives (3, 2).
 */
namespace Core.Utilities.Extensions;

public static class VectorExtensions
{
    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);
}
