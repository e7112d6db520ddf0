namespace Crumb.Engine;

/// <summary>The rules' randomness, seeded by the host.</summary>
public static class Dice
{
    private static readonly PerRun<Random> Rules = new(() => new Random(Run.Current.Host.Seed));
    private static readonly PerRun<Random> Looks = new(() => new Random(~Run.Current.Host.Seed));

    /// <summary>For effects only, so that one more sparkle never changes what a seed plays like.</summary>
    public static Random Cosmetic => Looks.Value;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Rules.Value.Next(min, max);

    public static float Range(float min, float max) => Rules.Value.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A generator of its own for one object, seeded from this one.</summary>
    public static Random Fork() => new(Rules.Value.Next());

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
