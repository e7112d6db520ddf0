/*
 * Builds the background loop. Play walks four sections of eight bars and hands each bar to every
 * player in that section's line-up. Players lay notes, strums or noise on one shared Track;
 * positions stay in beats, counted from the start of the piece, until Time swings them and turns
 * them into seconds. Finish has to come last, since it scales the whole mix.
 */
using static Crumb.Content.Instrument;

namespace Crumb.Content;

/// <summary>Plays the <see cref="Score"/> as an 80-second loop, with a lazy swing.</summary>
internal static class Band
{
    private const double SecondsPerBeat = 60.0 / 96;
    private const double SwingBeats = 0.1;

    private static readonly Noise BrushSweep = new(0.45f, 2500, 4200, Crest: 0.35f, Focus: 1);
    private static readonly Noise BrushTap = new(0.12f, 5200, 4200, Crest: 0.04f, Focus: 1);

    private delegate void Player(Track track, double start, Bar bar);

    public static float[] Play()
    {
        // The line-up changes every eight bars, so that the theme never comes round sounding the same.
        (Bar[] Bars, Player[] Players)[] sections =
        [
            (Score.Question, [VibesTune, Chords, BassLine, Brushes]),
            (Score.Answer, [VibesTune, Chords, OffbeatStrums, BassLine, Brushes]),
            (Score.Bridge, [GuitarTune, Arpeggios, BassLine, Brushes]),
            (Score.Answer, [Duet, Chords, BassLine, Brushes]),
        ];

        // 32 bars of 4 beats make 128 beats, or 80 seconds at 0.625 seconds a beat. What rings
        // past that is mixed in at the start.
        var track = new Track(Time(sections.Sum(section => section.Bars.Length) * Bar.Beats), loops: true);
        var start = 0;
        foreach (var (bars, players) in sections)
        {
            foreach (var bar in bars)
            {
                foreach (var player in players)
                    player(track, start, bar);
                start += Bar.Beats;
            }
        }

        return track.Finish(peak: 0.51f, reverb: 0.3f);
    }

    private static void VibesTune(Track track, double start, Bar bar) => Line(track, start, bar.Tune, Vibes, 0.7f);

    private static void GuitarTune(Track track, double start, Bar bar) => Line(track, start, bar.Tune, Pluck, 0.7f);

    private static void Duet(Track track, double start, Bar bar)
    {
        Line(track, start, bar.Tune, Vibes, 0.48f);
        Line(track, start, bar.Tune, Pluck, 0.32f);
    }

    private static void BassLine(Track track, double start, Bar bar) => Line(track, start, bar.Bass, Bass, 0.5f);

    private static void Chords(Track track, double start, Bar bar)
    {
        track.Run(Time(start), Keys, bar.Chord, 0.012, 0.17f, hold: 1.8 * SecondsPerBeat);
        // ChordAt picks the late chord where there is one: in the seventh bar of Score.Answer the
        // first strum is DMinor7 and this one G7.
        track.Run(Time(start + 2.5), Keys, bar.ChordAt(2.5), 0.008, 0.12f, hold: SecondsPerBeat);
    }

    private static void OffbeatStrums(Track track, double start, Bar bar)
    {
        for (var beat = 1; beat < Bar.Beats; beat += 2)
            track.Run(Time(start + beat), Pluck, bar.ChordAt(beat), 0.014, 0.09f, hold: 0.15);
    }

    private static void Arpeggios(Track track, double start, Bar bar)
    {
        var beat = 0.0;
        foreach (var finger in (ReadOnlySpan<int>)[0, 1, 2, 3, 1, 2, 3, 2])
        {
            // Finger 3 needs a chord of at least four notes, as those in Score have; a shorter one
            // would throw here.
            track.Note(Time(start + beat), Keys, bar.ChordAt(beat).Split(' ')[finger], 0.22f, hold: 0.7 * SecondsPerBeat);
            beat += 0.5;
        }
    }

    private static void Brushes(Track track, double start, Bar bar)
    {
        for (var beat = start; beat < start + Bar.Beats; beat += 2)
        {
            track.Add(Time(beat), BrushSweep, 0.06f);
            track.Add(Time(beat + 1), BrushTap, 0.17f);
            track.Add(Time(beat + 1.5), BrushTap, 0.08f);
        }
    }

    private static void Line(Track track, double start, string notes, Instrument instrument, float level)
    {
        foreach (var (beat, note, beats) in Melody.Read(notes))
        {
            var at = Time(start + beat);
            var accent = beat == 0 ? 1 : IsOffbeat(beat) ? 0.75f : 0.9f;
            // Measured between swung times, so the hold follows the swing: half-beat notes at
            // beats 1 and 1.5 start at 0.625 and 1.0 seconds, and hold for 0.3375 and 0.225.
            track.Note(at, instrument, note, level * accent, hold: 0.9 * (Time(start + beat + beats) - at));
        }
    }

    private static double Time(double beat) => (IsOffbeat(beat) ? beat + SwingBeats : beat) * SecondsPerBeat;

    /// <summary>
    /// The exact comparison works because the written lengths are multiples of a half, which a
    /// double stores exactly. A note on a quarter beat would get no swing.
    /// </summary>
    private static bool IsOffbeat(double beat) => beat % 1 == 0.5;
}
