/*
 * Guards against garbage made frame by frame: it fills a café with desserts and guests, then steps
 * and draws it, and wants none from 30 seconds of play after a warm-up.
 */
namespace Crumb.Tests;

public class IdleTests
{
    [Fact]
    public void AFullCafeMakesNoGarbageWhileThePlayerWatches()
    {
        using var game = TestGame.InLevel(2, unlocked: 5);
        game.Lay(1, 2, 3, 4, 5, 1, 2, 3, 4, 5);
        for (int table = 0; table < Tables.TableHolder.Required.Tables.Count; table++)
        {
            if (game.Table(table).IsAvailable)
                game.Seat(table, order: table + 1);
        }

        DateTimeSystem.OnButtonPress();
        // Shared by all frames, since a new list per frame would itself count as garbage.
        var list = new DrawList();

        // The first stretch lets buffers grow, and gets the one report that the player is away over with.
        Watch(seconds: 70);
        Assert.Equal(0, Watch(seconds: 30));

        long Watch(int seconds) => Garbage.Of(() =>
        {
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                game.Foreground.ScreenHeight = Screen.MinHeight;
                game.Frames(1);
                game.Run.Draw(list);
            }
        });
    }
}
