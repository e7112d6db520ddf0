using System.Globalization;
using System.Text.RegularExpressions;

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

    private static float Amount(string state, string kind) => float.Parse(
        Regex.Match(state, $@"(?:^|, )(\S+) {kind}").Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>The state with other coins and diamonds, and the note of a prize due taken away.</summary>
    private static string Apart(string state) =>
        Regex.Replace(state.Replace(PrizeDue, ""), @"^\S+ coins, \S+ diamonds", "? coins, ? diamonds");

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
        /// The state that the start found before it paid what a spin cut short owed, after checking that it paid exactly
        /// that: a moment with a prize due is paid once, and a moment without one is paid nothing. Every spin's cost was
        /// on the disk only with its prize.
        /// </summary>
        public string Unpaid(string loaded, (float Amount, string Kind)[] paid)
        {
            Assert.All(Moments.Zip(Moments.Skip(1)), pair => Assert.True(
                Amount(pair.Second.State, "diamonds") >= Amount(pair.First.State, "diamonds")
                || pair.Second.State.EndsWith(PrizeDue, StringComparison.Ordinal),
                $"A spin's cost was saved without its prize:\n{pair.First.State}\n{pair.Second.State}"));
            Assert.DoesNotContain(PrizeDue, loaded);
            Assert.True(paid.Length <= 1, $"One start paid {paid.Length} prizes.");
            if (paid is not [var (amount, kind)])
                return loaded;

            var owed = Array.FindLast(Moments, moment => moment.State.EndsWith(PrizeDue, StringComparison.Ordinal)
                && IsSame(Apart(moment.State), Apart(loaded))
                && Math.Abs(Amount(moment.State, kind) + amount - Amount(loaded, kind)) < 0.01f);
            Assert.True(owed.State is not null, $"The start paid {amount} {kind}, which no moment saved owed. It found:\n{loaded}");
            string other = kind == "coins" ? "diamonds" : "coins";
            Assert.Equal(Amount(owed.State, other), Amount(loaded, other));
            return Regex.Replace(loaded, @"^\S+ coins, \S+ diamonds", owed.State[..owed.State.IndexOf(" diamonds", StringComparison.Ordinal)]
                + " diamonds") + PrizeDue;
        }
    }
}
