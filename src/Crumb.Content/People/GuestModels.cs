namespace Crumb.Content;

/// <summary>The guests as jointed toys, standing on the origin and facing +z.</summary>
public static class GuestModels
{
    internal const float HipHeight = 0.33f;

    /// <summary>Chins are held up, because the camera looks down on the room.</summary>
    private const float ChinUp = -20;

    // Meshes never change, so all runs share them and a guest who walks in costs only a few nodes.
    private static readonly Parts[][] Guests =
        [.. GuestLooks.All.Select(guest => guest.Colorings.Select(look => new Parts(look)).ToArray())];

    private static readonly Mesh HappyEyes = GuestFace.HappyEyes();
    private static readonly Mesh OpenMouth = GuestFace.OpenMouth();
    private static readonly Mesh Shadow = new MeshBuilder().Blob(default, new(0.42f), Palette.Ink.WithAlpha(0.3f)).Build();
    private static readonly Mesh Spoon = new MeshBuilder()
        .Box(new(0, 0, 0.08f), new(0.025f, 0.02f, 0.16f), Color.Hex(0xdde6f0))
        .Ellipsoid(new(0, 0, 0.19f), new(0.045f, 0.025f, 0.055f), Color.Hex(0xdde6f0), 6)
        .Build();

    private static readonly PerRun<int[]> Visits = new(() => new int[Count]);

    public static int Count => Guests.Length;

    /// <summary>A guest who carries an <see cref="Animator"/> and has a "Face" with a frown as its blend shape.</summary>
    /// <param name="id">From 1 to <see cref="Count"/>.</param>
    public static Node Build(int id)
    {
        // Each visit takes the next colouring, so two of a kind never look like twins.
        var colorings = Guests[id - 1];
        var parts = colorings[Visits.Value[id - 1]++ % colorings.Length];
        var root = new Node($"Guest {id}");
        root.AddMesh("Shadow", Shadow, new(0, 0.03f, 0)).Material = new Material { IsTranslucent = true };

        var hips = root.AddChild(new Node("Heading")).Add(new SmoothTurn()).Node
            .AddChild(new Node("Hips") { LocalPosition = new(0, HipHeight, 0) });
        hips.AddMesh("LeftLeg", parts.Leg, new(-0.09f, 0, 0));
        hips.AddMesh("RightLeg", parts.Leg, new(0.09f, 0, 0));

        var body = hips.AddMesh("Body", parts.Body).Node;
        body.AddMesh("LeftArm", parts.Arm, new(-0.185f, 0.32f, 0));
        body.AddMesh("RightArm", parts.Arm, new(0.185f, 0.32f, 0)).Node.AddMesh("Spoon", Spoon, new(0, -0.28f, 0)).Hidden();
        AddHead(body.AddChild(new Node("Neck") { LocalPosition = new(0, 0.42f, 0.03f) }), parts);

        root.Add(new Animator { Clips = GuestClips.All, StartsWith = GuestClips.Walk });
        return root;
    }

    private static void AddHead(Node neck, Parts parts)
    {
        var head = neck.AddMesh("Head", parts.Head, new(0, 0.26f, -0.03f)).Node;
        head.LocalRotation = Maths.Euler(ChinUp, 0, 0);
        head.AddMesh("Face", parts.Face);
        head.AddMesh("Eyes", parts.Eyes);
        head.AddMesh("HappyEyes", HappyEyes).Hidden();
        head.AddMesh("OpenMouth", OpenMouth).Hidden();
        head.AddMesh("Temper", Emotes.Temper, new(-0.36f, 0.24f, 0.36f)).Hidden();
        head.AddMesh("LeftHeart", Emotes.Heart, new(-0.42f, 0.05f, 0.3f)).Hidden();
        head.AddMesh("RightHeart", Emotes.Heart, new(0.42f, 0.05f, 0.3f)).Hidden();
    }

    private sealed class Parts(GuestLook look)
    {
        public Mesh Head { get; } = BuildHead(look);

        public Mesh Face { get; } = GuestFace.Expression(look);

        public Mesh Eyes { get; } = GuestFace.Eyes(look);

        public Mesh Body { get; } = new MeshBuilder().Torso(look).At(default, body => look.Outfit(body, look)).Build();

        public Mesh Arm { get; } = new MeshBuilder()
            .Lathe(default, look.Top, 6, (0.062f, -0.22f), (0.068f, -0.02f), (0, 0.05f))
            .Sphere(new(0, -0.26f, 0), 0.07f, look.Skin, 7)
            .Build();

        public Mesh Leg { get; } = new MeshBuilder()
            .Lathe(default, look.Legs, 6, (0.062f, -0.26f), (0.08f, 0))
            .Ellipsoid(new(0, 0.06f - HipHeight, 0.035f), new(0.08f, 0.065f, 0.12f), look.Shoes, 7)
            .Build();

        private static Mesh BuildHead(GuestLook look)
        {
            var head = new MeshBuilder();
            head.Ellipsoid(default, Skull.Radii, look.Skin, 16)
                .Sphere(Skull.At(0, -10, -0.02f), 0.034f, look.Skin * Color.Hex(0xffe4dc), 5)
                .Pair(side => head.Ellipsoid(Skull.At(side * 86, -9), new(0.055f, 0.07f, 0.04f), look.Skin, 6));
            look.Head(head, look);
            return head.Build();
        }
    }
}
