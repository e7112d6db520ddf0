namespace Crumb.Engine;

/// <summary>Small pictures that fly out of the node: a burst each time it is enabled, then a steady stream if wanted.</summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> _alive = [];
    private float _owed;

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public int Burst { get; init; }

    /// <summary>New particles a second.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.9f);

    public (float Min, float Max) Speed { get; init; } = (120, 320);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Heading { get; init; } = (0, 360);

    public (float Min, float Max) Size { get; init; } = (28, 52);

    /// <summary>The most degrees a second that a particle turns, either way.</summary>
    public float Spin { get; init; } = 180;

    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; } = 2;

    protected internal override void OnEnable()
    {
        _alive.Clear();
        _alive.EnsureCapacity(Burst + (int)(Rate * Lifetime.Max) + 2);
        _owed = Burst;
    }

    protected internal override void OnFrame()
    {
        float step = Clock.Delta;
        for (_owed += Rate * step; _owed >= 1; _owed--)
            _alive.Add(Emit(Dice.Cosmetic));

        for (int i = _alive.Count - 1; i >= 0; i--)
        {
            var particle = _alive[i];
            particle.Age += step / particle.Lifetime;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * step) / (1 + Drag * step);
            particle.Position += particle.Velocity * step;
            particle.Angle += particle.Spin * step;
            _alive[i] = particle;
            if (particle.Age >= 1)
                _alive.RemoveAt(i);
        }
    }

    protected internal override bool MayShowIn(Rect view) => true;

    protected internal override void Paint(Painter painter)
    {
        foreach (var particle in _alive)
        {
            // Pops in quickly and shrinks away over the last part of its life.
            float size = particle.Size * MathF.Min(1, MathF.Min(particle.Age * 8, (1 - particle.Age) * 3));
            var right = Maths.Direction(particle.Angle) * size / 2;
            var up = new Vector2(-right.Y, right.X) * (particle.Sprite.Size.Y / particle.Sprite.Size.X);
            var at = particle.Position;
            var area = new Corners(at - right - up, at + right - up, at + right + up, at - right + up);
            float density = Size.Max / particle.Sprite.Size.X;
            painter.Draw(particle.Sprite, density, area, new Corners(Rect.Unit), particle.Color * Color);
        }
    }

    /// <summary>Particles start anywhere in the node's rectangle.</summary>
    private Particle Emit(Random random) => new()
    {
        Sprite = Sprites[random.Next(Sprites.Count)],
        Color = Colors[random.Next(Colors.Count)],
        Position = RectNode.Rect.At(new Vector2(random.NextSingle(), random.NextSingle())),
        Velocity = Maths.Direction(random.Range(Heading.Min, Heading.Max)) * random.Range(Speed.Min, Speed.Max),
        Lifetime = random.Range(Lifetime.Min, Lifetime.Max),
        Size = random.Range(Size.Min, Size.Max),
        Spin = random.Range(-Spin, Spin),
    };

    private record struct Particle(
        Sprite Sprite, Color Color, Vector2 Position, Vector2 Velocity,
        float Lifetime, float Size, float Spin, float Angle, float Age);
}
