namespace QUILLMARK.TUTORIAL_SYSTEM;

public static class Utilities
{
    private const string keys = "a0b1c2d3e4f56789";

    /// <summary>Eight random hexadecimal digits, to serve as a manager's save key.</summary>
    public static string GetRandomKey() => string.Concat(Enumerable.Range(0, 8).Select(_ => keys[Dice.Range(0, keys.Length)]));
}
