namespace Crumb.Content;

/// <summary>The notes of the café's tune. It is in C major, like every effect, so that they can sound together.</summary>
internal static class Score
{
    // Voiced close together, under the tune, so that the chords move by small steps.
    private const string C6 = "G3 A3 C4 E4";
    private const string CMajor7 = "G3 B3 C4 E4";
    private const string DMinor7 = "A3 C4 D4 F4";
    private const string EMinor7 = "G3 B3 D4 E4";
    private const string FMajor7 = "F3 A3 C4 E4";
    private const string G7 = "G3 B3 D4 F4";
    private const string AMinor7 = "G3 C4 E4 A4";

    private static readonly Bar[] Theme =
    [
        new("E5 G5:.5 A5:.5 G5 E5", "C3:2 G2:2", CMajor7),
        new("C5:1.5 D5:.5 E5:2", "A2:2 E2:2", AMinor7),
        new("F5 A5:.5 G5:.5 F5 D5", "D2:2 A2:2", DMinor7),
        new("B4:1.5 C5:.5 D5:2", "G2:2 D2 F2", G7),
        new("E5 G5:.5 A5:.5 B5 G5", "E2:2 B2:2", EMinor7),
        new("A5:1.5 G5:.5 E5 C5", "A2:2 E2:2", AMinor7),
    ];

    /// <summary>The theme, left hanging.</summary>
    public static readonly Bar[] Question =
    [
        .. Theme,
        new("D5 F5:.5 E5:.5 D5 A4", "D2:2 F2:2", DMinor7),
        new("D5:3 -", "G2:2 A2 B2", G7),
    ];

    /// <summary>The theme, brought home.</summary>
    public static readonly Bar[] Answer =
    [
        .. Theme,
        new("D5 F5:.5 E5:.5 D5 B4", "D2:2 G2:2", DMinor7, G7),
        new("C5:3 -", "C3:2 E2 G2", C6),
    ];

    /// <summary>The middle eight: rising figures over a walking bass.</summary>
    public static readonly Bar[] Bridge =
    [
        new("-:.5 A4:.5 C5:.5 E5:.5 A5:2", "F2:2 C3 A2", FMajor7),
        new("G5:1.5 F5:.5 D5:2", "G2:2 B2 G2", G7),
        new("-:.5 G4:.5 B4:.5 D5:.5 G5:2", "E2:2 B2 G2", EMinor7),
        new("E5:1.5 D5:.5 C5:2", "A2:2 G2 E2", AMinor7),
        new("-:.5 A4:.5 C5:.5 D5:.5 F5 A5", "D2:2 A2 F2", DMinor7),
        new("G5:1.5 E5:.5 B4 D5", "E2:2 B2 G2", EMinor7),
        new("C5 E5 A5 C6", "F2:2 C3 A2", FMajor7),
        new("B5:1.5 G5:.5 F5 D5", "G2:2 A2 B2", G7),
    ];
}
