using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tolvane.PickerWheelUI;

namespace Crumb.Tests;

// The wheel in the mix: a spin killed in its turn is paid once, by the next start, and never lost.
public sealed partial class SuddenEndTests
{
    private const string PrizeDue = ", a prize due", PaidPrize = "A spin that was cut short pays its prize: ";

    /// <summary>What the last start paid for a spin that its kill had cut short, from the log it left.</summary>
    private static (float Amount, string Kind)[] PaidAtStart(TestGame saved)
    {
        string[] lines = File.ReadAllLines(saved.PathOf("game.log"));
        return [.. lines.TakeWhile(line => !line.Contains(Loaded)).Where(line => line.Contains(PaidPrize))
            .Select(line => After(line, PaidPrize).Split(' '))
            .Select(words => (float.Parse(words[0], CultureInfo.InvariantCulture), words[1]))];
    }

    /// <summary>The moments of the preferences' files that hold a spin's prize not yet paid, as the kill left them.</summary>
    private static long[] Owing(TestGame saved) =>
        [.. new[] { "prefs.json", "prefs.json.bak" }.Select(file => saved.PathOf(file)).Where(File.Exists)
            .Select(file => JsonNode.Parse(File.ReadAllText(file)))
            .Where(file => file?[PickerWheel.PrizeDueKey] is not null).Select(file => (long?)file!["$generation"]).OfType<long>()];

    private sealed partial class Player
    {
        private static readonly Point AdCollect = new(540, 1660);

        /// <summary>A paid spin, or one for an ad while there are any; the window is closed while the wheel still turns.</summary>
        private void Spin()
        {
            bool forAnAd = dice.Next(2) == 0 && FreeSpins() > 0;
            Click(Wheel);
            Thread.Sleep(300);
            Click(forAnAd ? places.FreeSpin : places.Spin);
            if (forAnAd)
            {
                Thread.Sleep(5300);
                Click(AdCollect);
            }

            Thread.Sleep(5500);
            Click(places.WheelClose);
        }

        /// <summary>As the game last saved them.</summary>
        private int FreeSpins()
        {
            string? line = log.Lines.LastOrDefault(line => line.Line.Contains(" spins ")).Line;
            return line is null ? 0 : int.Parse(Regex.Match(line, @" spins (\d+)").Groups[1].Value);
        }
    }

    private sealed partial record Round
    {
        /// <summary>
        /// Fails unless the next start paid exactly what the moment it read owed for a spin that the kill cut short: one
        /// prize where that moment noted one, none where it didn't, and left none owing.
        /// </summary>
        public void CheckPaid(Start next, (float Amount, string Kind)[] paid)
        {
            Assert.DoesNotContain(PrizeDue, next.State);
            bool owed = next.Moment is { } moment && Owing.Contains(moment);
            Assert.True(paid.Length == (owed ? 1 : 0),
                $"The start read moment {next.Moment}, which {(owed ? "owed" : "didn't owe")} a prize, and paid {paid.Length}.");
        }
    }
}
