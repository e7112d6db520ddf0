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
    public static Mesh Temper { get; } = BuildTemper();

    private static Mesh BuildTemper()
    {
        var mesh = new MeshBuilder();
        for (int corner = 45; corner < 360; corner += 90)
        {
            mesh.Surface(4, 1, (step, edge) =>
            {
                var point = Maths.Direction(corner) * 0.16f - Maths.Direction(corner + 50 - 25 * step) * (0.115f - 0.045f * edge);
                return new Vertex(point.WithZ(), Vector3.Zero, Color.Hex(0xf0243c));
            });
        }

        return mesh.Build();
    }
}
