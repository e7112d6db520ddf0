/*
 * Builds a still outdoor world from code, with x to the east, z to the north and the ground near y
 * = 0. Add has its helpers put all shapes into one solid mesh, and the trees' shadows into a
 * second one, and turns both into renderers at the end, so shapes must be added before that. What
 * should block the way also gets a collider on a node of its own, which has to be kept in step
 * with the shape by hand. Cupcake and Gift model single objects standing on the origin, for a
 * caller to place.
 */
namespace Crumb.Content;

/// <summary>The walker demo's world: a lawn inside a hedge, with a path that runs north to a plaza and then east.</summary>
public static class Garden
{
    /// <summary>
    /// Start, Gate and Plaza all lie on x = 0, the line that the first path follows, with z rising
    /// from one to the next.
    /// </summary>
    public static readonly Vector3 Start = new(0, 0, -46);

    /// <summary>Far enough from the plaza for the camera to see that over the arch.</summary>
    public static readonly Vector3 Gate = new(0, 0, -27);

    public static readonly Vector3 Plaza = new(0, 0, -8);

    /// <summary>On z = 0, the only plane where the navigator can tell whether it is in view.</summary>
    public static readonly Vector3 Picnic = new(19, 0, 0);

    /// <summary>
    /// Seen from above: the rectangle's Y is the world's z. It is 42 wide and 64 deep.
    /// </summary>
    private static readonly Rect Lawn = Rect.Between(new(-14, -54), new(28, 10));
    private static readonly Color Leaf = Color.Hex(0x5cb85a);
    private static readonly Color Sand = Color.Hex(0xfbe3bd);
    private static readonly Color[] Sweets = [Palette.Pink, Palette.Gold, Palette.Sky, Color.Hex(0xb78af0), Palette.Cherry];

    public static void Add(Scene scene)
    {
        // Shadows need a translucent material, so they can't share the solid mesh.
        var (solid, shadows) = (new MeshBuilder(), new MeshBuilder());
        AddGround(solid);
        AddHorizon(solid);
        AddHedges(scene, solid);
        AddGate(scene, solid);
        AddPicnic(scene, solid);

        Vector2[] trees =
        [
            new(-6, -42), new(6.5f, -38), new(-7, -32), new(8, -30), new(-8, -22), new(10, -19), new(-10, -10), new(-8, 3),
            new(-2, 7), new(6, 7), new(14, 7), new(24, 6), new(25, -7), new(18, -13), new(20, -28), new(15, -42),
        ];
        foreach (var (index, tree) in trees.Index())
        {
            var foot = new Vector3(tree.X, 0, tree.Y);
            // Steps of 70 degrees turn neighbours in the list differently, so their fruit doesn't
            // line up, while the colours repeat after five trees.
            solid.At(foot, part => AddTree(part, Sweets[index % Sweets.Length]), turn: new(0, index * 70, 0));
            // At 0.08 the shadow lies above the ground's layers, the highest of which is the
            // plaza's middle at 0.06.
            shadows.Blob(foot with { Y = 0.08f }, new(2.2f), Palette.Ink.WithAlpha(0.22f));
            AddObstacle(scene, foot, new(2.2f, 4, 2.2f));
        }

        var garden = scene.AddChild(new Node("Garden"));
        garden.Add(new MeshRenderer(solid.Build()) { IsStill = true });
        garden.Add(new MeshRenderer(shadows.Build()) { IsStill = true, Material = new Material { IsTranslucent = true } });
    }

    /// <summary>
    /// Each layer of topping is narrower and starts below the top of the one beneath, so no gaps
    /// show. The cherry reaches y = 2.52.
    /// </summary>
    public static MeshBuilder Cupcake(MeshBuilder mesh) => mesh
        .Lathe(default, Palette.Sky, 12, (0, 0), (0.7f, 0), (0.7f, 0), (1, 1))
        .Ellipsoid(new(0, 1.1f, 0), new(1.15f, 0.42f, 1.15f), Palette.Pink)
        .Ellipsoid(new(0, 1.5f, 0), new(0.85f, 0.36f, 0.85f), Color.Hex(0xffb3cb))
        .Ellipsoid(new(0, 1.84f, 0), new(0.52f, 0.3f, 0.52f), Palette.Cream)
        .Sphere(new(0, 2.28f, 0), 0.24f, Palette.Cherry, 8);

    /// <summary>
    /// The ribbons are 2.1 long and 1.8 high, just beyond the lid's 2.05 and its top at 1.775, so
    /// they show on its outside instead of vanishing in it.
    /// </summary>
    public static MeshBuilder Gift(MeshBuilder mesh) => mesh
        .Box(new(0, 0.75f, 0), new(1.8f, 1.5f, 1.8f), Palette.Sky)
        .Box(new(0, 1.55f, 0), new(2.05f, 0.45f, 2.05f), Color.Hex(0xa5d8ff))
        .Box(new(0, 0.9f, 0), new(0.4f, 1.8f, 2.1f), Palette.Gold)
        .Box(new(0, 0.9f, 0), new(2.1f, 1.8f, 0.4f), Palette.Gold)
        .Ellipsoid(new(-0.42f, 2.05f, 0), new(0.46f, 0.3f, 0.24f), Palette.Gold, 8)
        .Ellipsoid(new(0.42f, 2.05f, 0), new(0.46f, 0.3f, 0.24f), Palette.Gold, 8);

    private static void AddGround(MeshBuilder mesh)
    {
        // Flat layers are kept at different heights so that they don't flicker through each other:
        // the ground at -0.1, the stripes at -0.05, and the plaza's discs rising from 0.02 to 0.06
        // towards the middle.
        Patch(mesh, new(0, -0.1f, 0), new(300, 300), Color.Hex(0x9bd67c));
        // A stripe covers the first 4 of every 8 units, and the ground between them makes the
        // darker ones.
        for (float z = Lawn.Min.Y; z < Lawn.Max.Y; z += 8)
            Patch(mesh, new(Lawn.Center.X, -0.05f, z + 2), new(Lawn.Width, 4), Color.Hex(0xa9df88));

        mesh.Cylinder(Plaza, 6.4f, 0.02f, Palette.Wood, 28).Cylinder(Plaza, 6, 0.04f, Sand, 28)
            .Cylinder(Plaza, 2.4f, 0.06f, Color.Hex(0xf9cdb0), 20);
        for (int i = 0; i < 14; i++)
        {
            // The stones swing 0.25 to either side of x = 0 and run from z = -52 to -16.25, ending
            // just short of the plaza's rim at -14.4.
            var stone = new Vector3(i % 2 * 0.5f - 0.25f, 0, -52 + i * 2.75f);
            mesh.Cylinder(stone, 1.2f, 0.05f, i % 2 == 0 ? Sand : Color.Hex(0xffd3dd));
            AddFlower(mesh, stone + new Vector3(3, 0, 0.6f), Sweets[i % Sweets.Length]);
            // Two places on in a list of five, so the flowers on either side of a stone never
            // match.
            AddFlower(mesh, stone - new Vector3(3, 0, 0.6f), Sweets[(i + 2) % Sweets.Length]);
        }

        // These fractions keep the stones between the plaza's rim and the picnic blanket; the
        // first is about 8 units from the plaza's middle, whose radius is 6.4.
        for (int i = 0; i < 3; i++)
            mesh.Cylinder(Vector3.Lerp(Plaza, Picnic, 0.39f + i * 0.135f), 1.2f, 0.05f, i % 2 == 0 ? Sand : Color.Hex(0xffd3dd));
    }

    private static void AddHorizon(MeshBuilder mesh)
    {
        // Eighteen steps of 20 degrees close the circle around the lawn. The hills are 28 to
        // either side, so neighbours overlap and leave no gap.
        for (int i = 0; i < 18; i++)
        {
            mesh.At(new(Lawn.Center.X, 0, Lawn.Center.Y), turn: new(0, i * 20, 0), part: ring =>
            {
                var (distance, green) = i % 2 == 0 ? (95, Color.Hex(0x8ad07a)) : (107, Color.Hex(0xa5dfb4));
                ring.Ellipsoid(new(0, 0, distance), new(28, 7 + i % 3 * 3, 14), green, 14);
                for (int puff = -1; puff <= 1; puff++)
                {
                    // Bright beyond white, because the sky lights a cloud's underside dimly.
                    var radii = new Vector3(5, 3.4f - 1.2f * Math.Abs(puff), 3);
                    // Adding the puff's own half height puts the underside of all three at one
                    // level, which gives the cloud a flat base.
                    ring.Ellipsoid(new(puff * 4.5f, 17 + i % 3 * 4 + radii.Y, 120), radii, new Color(1.3f, 1.5f, 1.6f), 9);
                }
            });
        }
    }

    private static void AddHedges(Scene scene, MeshBuilder mesh)
    {
        // The first corner is repeated at the end, so pairing each with the next gives all four
        // sides.
        Vector2[] corners = [Lawn.Min, Lawn.At(Vector2.UnitX), Lawn.Max, Lawn.At(Vector2.UnitY), Lawn.Min];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var (middle, span) = ((from + to) / 2, Vector2.Abs(to - from));
            // A side has no depth of its own, so the extra 3 gives it some and also covers the
            // corners: the 42 long south side gets a box of 45 by 3.
            AddObstacle(scene, new(middle.X, 0, middle.Y), new(span.X + 3, 4, span.Y + 3));
            int bushes = (int)(span.Length() / 3);
            for (int i = 0; i < bushes; i++)
            {
                // Stops one step before the far corner, where the next side puts its first bush.
                var at = Vector2.Lerp(from, to, (float)i / bushes);
                mesh.Ellipsoid(new(at.X, 0.7f, at.Y), new(2, 1.5f, 2), i % 2 == 0 ? Leaf : Color.Hex(0x6cc566), 9);
            }
        }
    }

    /// <summary>An arch of striped sugar beads.</summary>
    private static void AddGate(Scene scene, MeshBuilder mesh)
    {
        for (int i = 0; i <= 18; i++)
        {
            // Half an ellipse in steps of 10 degrees, from x = 3.6 over a top at y = 4.6 to x =
            // -3.6. The two obstacles below stand at its feet and leave 6.2 between them to walk
            // through.
            var bead = Gate + (Maths.Direction(i * 10) * new Vector2(3.6f, 4.2f)).WithZ() + Vector3.UnitY * 0.4f;
            mesh.Sphere(bead, 0.55f, i % 2 == 0 ? Palette.Cherry : Color.White, 9);
        }

        AddObstacle(scene, Gate - Vector3.UnitX * 3.6f, new(1, 4, 1));
        AddObstacle(scene, Gate + Vector3.UnitX * 3.6f, new(1, 4, 1));
    }

    private static void AddPicnic(Scene scene, MeshBuilder mesh)
    {
        for (int i = 0; i < 36; i++)
        {
            // Adds the parity of the column to that of the row for a checked cloth: patch 0 gives
            // 0, patches 1 and 6 give 1, and patch 7 gives 2.
            var color = (i % 2 + i / 6 % 2) switch { 0 => Color.White, 1 => Color.Hex(0xffb0b8), _ => Palette.Cherry };
            Patch(mesh, Picnic + new Vector3(i % 6 - 2.5f, 0.05f, i / 6 - 2.5f) * new Vector3(1.2f, 1, 1.2f), new(1.2f), color);
        }

        foreach (var plate in (Vector3[])[new(-1, 0, 2.2f), new(2, 0, 1.4f), new(2.2f, 0, -1.6f)])
        {
            mesh.Cylinder(Picnic + plate, 0.9f, 0.14f, Color.White).At(Picnic + plate, cake => Cupcake(cake), scale: new(0.55f));
            AddObstacle(scene, Picnic + plate, new(1.2f));
        }
    }

    private static void AddTree(MeshBuilder mesh, Color fruit)
    {
        mesh.Lathe(default, Palette.SoftInk, 7, (0.45f, 0), (0.28f, 0.6f), (0.25f, 2.4f))
            .Sphere(new(0, 3.2f, 0), 1.6f, Leaf)
            .Sphere(new(0.5f, 4.4f, 0.2f), 1.1f, Color.Hex(0x7bd06c), 10);
        for (int i = 0; i < 5; i++)
        {
            // The crown's radius is 1.6, so fruit at 1.5 from its middle is half sunk and still
            // sticks out.
            var round = Maths.Direction(i * 72) * 1.5f;
            mesh.Sphere(new(round.X, 3.2f + i % 2 * 0.6f, round.Y), 0.26f, fruit, 6);
        }
    }

    /// <summary>
    /// The upper parts replace the foot's height instead of adding to it, so the foot must be at y
    /// = 0.
    /// </summary>
    private static void AddFlower(MeshBuilder mesh, Vector3 foot, Color color) => mesh
        .Ellipsoid(foot, new(0.45f, 0.25f, 0.45f), Leaf, 6)
        .Ellipsoid(foot with { Y = 0.36f }, new(0.34f, 0.12f, 0.34f), color, 7)
        .Sphere(foot with { Y = 0.46f }, 0.12f, Palette.Cream, 5);

    private static void Patch(MeshBuilder mesh, Vector3 middle, Vector2 size, Color color) =>
        mesh.Panel(middle, Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2, color);

    /// <summary>
    /// The collider's centre is raised by half its height, so the box stands on the foot instead of
    /// being half buried.
    /// </summary>
    private static void AddObstacle(Scene scene, Vector3 foot, Vector3 size) =>
        scene.AddChild(new Node("Obstacle") { LocalPosition = foot })
            .Add(new Collider { Size = size, Center = new(0, size.Y / 2, 0) });
}
