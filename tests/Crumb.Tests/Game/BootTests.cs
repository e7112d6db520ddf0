/*
 * Boots a game for a new player to the home screen, checks the starting money and the music, then
 * quits and compares the record names in save.json, sorted ordinally, with the expected list.
 */
using System.Text.Json.Nodes;

namespace Crumb.Tests;

public class BootTests
{
    [Fact]
    public void ANewPlayerReachesHomeWithMusicAndIsSavedAtQuit()
    {
        using var game = TestGame.AtHome();
        Assert.Equal((100, 10), (game.Coins, game.Diamonds));
        Assert.Equal(["Background"], game.Audio.Heard);

        game.Quit();
        var save = JsonNode.Parse(File.ReadAllText(game.PathOf("save.json")))!.AsObject();
        Assert.Equal(
            ["$generation", "DK_DiamondModel", "DK_ExperienceModel", "DK_LevelModel", "DK_MoneyModel", "DK_SoundModel", "DK_TutorialModel",
                "isNew"],
            save.Select(record => record.Key).Order(StringComparer.Ordinal));
    }
}
