namespace Crumb.Engine;

/// <summary>Soft toy-shop light: sky from above, a warm bounce from below, and a sun that wraps round shapes.</summary>
public sealed record Lighting
{
    public Vector3 TowardsSun { get; init; } = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.6f));

    public Vector3 Sun { get; init; } = new(0.3f, 0.28f, 0.24f);

    public Vector3 Sky { get; init; } = new(0.78f, 0.78f, 0.81f);

    public Vector3 Bounce { get; init; } = new(0.72f, 0.6f, 0.56f);

    /// <summary>The light on a surface that faces along the unit normal.</summary>
    public Vector3 On(Vector3 normal) =>
        Vector3.Lerp(Bounce, Sky, normal.Y / 2 + 0.5f) + Sun * MathF.Max(0, (Vector3.Dot(normal, TowardsSun) + 0.3f) / 1.3f);
}
