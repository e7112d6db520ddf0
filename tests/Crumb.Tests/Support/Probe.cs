/*
 * Lets tests check the order of a component's lifecycle steps, through a journal that several
 * probes can share, and compare positions with a small tolerance.
 */
namespace Crumb.Tests;

/// <summary>Writes each step it takes into a shared journal, as "node step", and can act in any of them.</summary>
public sealed class Probe(List<string> journal) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string step)
    {
        // Noted before the action runs, so steps that the action sets off come later in the
        // journal.
        journal.Add($"{Node.Name} {step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}

public static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual) => Equal(expected.WithZ(), actual.WithZ());

    /// <summary>
    /// The limit is on distance, not per axis: 0.01 off on all three is about 0.017 and passes.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected} but found {actual}.");
}
