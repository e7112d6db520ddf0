namespace Crumb.Content;

/// <summary>
/// A room while it is being built, like a stage set: modelled props in front of painted flats. Wall and floor pictures
/// cover 8 by 6 metres and are drawn in centimetres, from the middle of the doorway and the middle of the room.
/// </summary>
public sealed class Scenery
{
    private const float HalfWidth = 4;
    private const float PictureHeight = 6;
    private const float FloorFront = -2.6f;
    private const float HallWall = FloorPlan.BackWall + 1.3f;
    private const float SkylineDistance = 30;

    private static readonly Color Shade = Color.Hex(0x4a2430, 0.3f);

    private readonly MeshBuilder _props = new();
    private readonly MeshBuilder _shadows = new();
    private readonly List<SetPiece> _pieces = [];

    /// <summary>For whatever is placed by its own coordinates and casts no shadow.</summary>
    public MeshBuilder Props => _props;

    /// <summary>Stands a prop on the floor, over a shadow of the given radius.</summary>
    public void Put(float x, float z, Action<MeshBuilder> prop, float shadow = 0.4f, float turn = 0, float scale = 1)
    {
        _props.At(new(x, 0, z), prop, new(0, turn, 0), new Vector3(scale));
        if (shadow > 0)
            _shadows.Blob(new(x + 0.06f, 0.012f, z - 0.02f), new Vector2(shadow * scale), Shade, sides: 12);
    }

    /// <summary>Fixes a prop to the back wall.</summary>
    public void Hang(float x, float y, Action<MeshBuilder> prop) => _props.At(new(x, y, FloorPlan.BackWall), prop);

    public void Add(SetPiece piece) => _pieces.Add(piece);

    /// <summary>Adds a prop that moves about its own origin.</summary>
    public void Animate(Vector3 position, Action<MeshBuilder> prop, Clip motion)
    {
        var mesh = new MeshBuilder();
        prop(mesh);
        Add(new SetPiece(motion.Name, mesh.Build()) { Position = position, Motion = motion });
    }

    public void Floor(string picture, float back = FloorPlan.BackWall) =>
        Paint("Floor", picture, new MeshBuilder().Surface(1, 1, (i, j) =>
        {
            var point = new Vector3((2 * i - 1) * HalfWidth, 0, j == 0 ? FloorFront : back);
            return Painted(point, point.X, point.Z - FloorFront);
        }));

    /// <summary>The back wall, under an outline from left to right. Its painted doorway goes on a hall behind.</summary>
    public void Wall(string picture, params (float X, float Y)[] top)
    {
        var mesh = new MeshBuilder();
        var arch = FloorPlan.Arch;
        (float X, float Y)[] bottom = [(top[0].X, 0), (arch[0].X, 0), .. arch, (arch[^1].X, 0), (top[^1].X, 0)];
        float[] cuts = [.. top.Concat(arch).Select(point => point.X).Distinct().Order()];
        foreach (var (left, right) in cuts.Zip(cuts.Skip(1)))
        {
            mesh.Surface(1, 1, (i, j) =>
            {
                float x = i == 0 ? left : right;
                return OnWall(new(x, HeightOf(j == 0 ? bottom : top, (left + right) / 2, x), FloorPlan.BackWall));
            });
        }

        (float Y, float Z)[] hall = [(0.006f, FloorPlan.BackWall), (0.006f, HallWall), (1.15f, HallWall)];
        mesh.Surface(1, 2, (i, j) => OnWall(new((2 * i - 1) * (FloorPlan.DoorHalfWidth + 0.1f), hall[j].Y, hall[j].Z)));
        Paint("Wall", picture, mesh);
    }

    /// <summary>A far view, square to the camera. It is drawn in screen units, from the top of the tallest screen.</summary>
    public void Skyline(string picture)
    {
        var size = Pictures.Get(picture).Size;
        Paint("Skyline", picture, new MeshBuilder().Surface(1, 1, (i, j) =>
        {
            var onScreen = new Vector2(i * size.X, Screen.MaxHeight - (1 - j) * size.Y);

            // Just inside the picture, or its opposite edge would bleed in.
            var texture = Vector2.Lerp(new(0.002f), new(0.998f), new Vector2(i, 1 - j));
            return new Vertex(FloorPlan.Behind(onScreen, SkylineDistance), Vector3.Zero, Color.White, texture);
        }));
    }

    public IReadOnlyList<SetPiece> Finish() =>
        [new("Props", _props.Build()), .. _pieces, new("Shadows", _shadows.Build()) { IsTranslucent = true }];

    private void Paint(string name, string picture, MeshBuilder mesh) =>
        Add(new SetPiece(name, mesh.Build()) { Texture = Pictures.Get(picture) });

    /// <summary>Takes its colour from the spot of the wall picture that the camera sees it through.</summary>
    private static Vertex OnWall(Vector3 point)
    {
        var eye = FloorPlan.Eye;
        var seen = Vector3.Lerp(eye, point, (FloorPlan.BackWall - eye.Z) / (point.Z - eye.Z));
        return Painted(point, seen.X, MathF.Max(seen.Y, 0.01f));
    }

    private static Vertex Painted(Vector3 point, float across, float up) =>
        new(point, Vector3.Zero, Color.White, new Vector2((across + HalfWidth) / (2 * HalfWidth), 1 - up / PictureHeight));

    /// <summary>The height at x of the stretch of an outline that passes over <paramref name="within"/>.</summary>
    private static float HeightOf((float X, float Y)[] outline, float within, float x)
    {
        int next = Array.FindIndex(outline, point => point.X > within);
        var (from, to) = (outline[next - 1], outline[next]);
        return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }
}
