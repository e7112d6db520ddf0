namespace Crumb.Content;

/// <summary>Flat signs that pop up beside a guest's head, facing the way the guest does.</summary>
internal static class Emotes
{
    public static Mesh Heart { get; } = new MeshBuilder().Surface(20, 1, (step, ring) =>
    {
        float turn = step / 10f;
        float x = 16 * MathF.Pow(float.SinPi(turn), 3);
        float y = 13 * float.CosPi(turn) - 5 * float.CosPi(2 * turn) - 2 * float.CosPi(3 * turn) - float.CosPi(4 * turn);
        var color = ring == 0 ? Color.Hex(0xff3d71) : Palette.Pink;
        return new Vertex(new Vector3(x, y, 0) * 0.0075f * (1 - ring), Vector3.Zero, color);
    }).Build();

    /// <summary>The four bulging veins of a comic-strip temper.</summary>
    public static Mesh Temper { get; } =
        new MeshBuilder().Veins(Color.White, 0.018f).Veins(Color.Hex(0xf0243c), 0).Build();

    /// <param name="margin">Makes them fatter and sets them back, as an edge that shows against any hair.</param>
    private static MeshBuilder Veins(this MeshBuilder mesh, Color color, float margin)
    {
        float spread = 24 + 300 * margin;
        for (int corner = 45; corner < 360; corner += 90)
        {
            mesh.Surface(4, 1, (step, edge) =>
            {
                float radius = edge == 0 ? 0.11f + margin : 0.068f - margin;
                var point = Maths.Direction(corner) * 0.165f - Maths.Direction(corner + (2 - step) * spread) * radius;
                return new Vertex(point.WithZ(-margin), Vector3.Zero, color);
            });
        }

        return mesh;
    }
}
