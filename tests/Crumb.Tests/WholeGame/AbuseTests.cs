using Xunit.Abstractions;

namespace Crumb.Tests;

/// <summary>For a longer hunt, set CRUMB_ABUSE_FRAMES (for each seed) and CRUMB_ABUSE_SEEDS (such as "7 8 9").</summary>
public sealed class AbuseTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => [.. Setting("CRUMB_ABUSE_SEEDS", "1 2 3").Split(' ').Select(int.Parse)];

    private static long Frames => long.Parse(Setting("CRUMB_ABUSE_FRAMES", "15000"));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void WhateverThePlayerDoesTheGameStaysWholeAndCanBeFinished(int seed)
    {
        using var game = new TestGame { Seed = seed }.Boot();
        new Monkey(game, seed).PlayUntil(() => game.FramesPlayed >= Frames);
        output.WriteLine($"After {game.FramesPlayed} frames: {Invariants.Describe(game)}");

        game.Step = Clock.MaxStep;
        game.GoOnline();
        var bot = new Bot(game) { TakesExtras = true };
        bot.PlayUntil(() => game.Data.Level.levels[4].isRewarded, minutes: 180);
    }

    /// <summary>A long run is past them in its first minutes, so they get many short ones.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheTutorialsCannotBeDerailed(int seed)
    {
        for (long frames = 0, round = 0; frames < Frames / 2; round++)
        {
            using var game = new TestGame { Seed = seed }.Boot();
            new Monkey(game, seed * 1000 + (int)round).PlayUntil(() => game.Data.Tutorial.isCompleted);
            frames += game.FramesPlayed;
        }
    }

    private static string Setting(string name, string usual) => Environment.GetEnvironmentVariable(name) ?? usual;
}
