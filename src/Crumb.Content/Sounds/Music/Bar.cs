namespace Crumb.Content;

/// <summary>One bar of the score: the tune and the bass as <see cref="Melody"/> reads them, and the chord between them.</summary>
/// <param name="LateChord">The chord of the second half, where it changes.</param>
internal sealed record Bar(string Tune, string Bass, string Chord, string? LateChord = null)
{
    public const int Beats = 4;

    public string ChordAt(double beat) => beat < Beats / 2 ? Chord : LateChord ?? Chord;
}
