namespace DefaultNamespace;

public static class ItemAnimations
{
    private static readonly PerRun<List<ItemMonoBase>> Listed = new(() => []);

    public static List<ItemMonoBase> Items => Listed.Value;

    /// <summary>Lines up the listed pieces' hops in one sequence, and ends it before it plays.</summary>
    public static void AnimateItems()
    {
        var sequence = new Sequence(Scenes.Active!);
        foreach (var piece in Items)
            piece.AppendBounce(sequence);
        sequence.Kill();
    }
}
