using Crumb.Desktop;

namespace Crumb.Tests;

public class MovingMeshesTests
{
    private const double Frame = 1000 / 60.0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoomsMovesAreFoundEveryOtherFrameAndNoneIsLostBetween(bool exact)
    {
        using var game = TestGame.InLevel(2, unlocked: 5);
        for (int table = 0; table < 3; table++)
            game.Seat(table, order: table + 1);
        var list = new DrawList();
        game.Frames(60);
        game.Run.Draw(list);

        var clock = new SteppedClock();
        var moving = new MovingMeshes(mostAreas: 8, areaCost: 256 * 256, exact, clock);
        var batches = new CellBatches();
        var space = new PictureSpace(list, list.Camera!, new Vector2(540, 960));
        moving.Find(list.Meshes, list.Camera!.Lighting, space, sameRoom: false, batches);
        Assert.Equal([space.Whole], Areas());

        // Between two frames, the game plays a second, in which the guests' idling moves them by whole pixels.
        bool Moved(double milliseconds, bool sameRoom = true, bool played = true)
        {
            clock.Step(milliseconds);
            if (played)
                game.Frames(60);
            game.Run.Draw(list);
            moving.Find(list.Meshes, list.Camera!.Lighting, space, sameRoom, batches);
            return moving.Moved.Count > 0;
        }

        // Every other frame is skipped, unless each change is to be drawn. The next compares with what was drawn, so
        // it finds what moved in the frame skipped, though nothing has moved since.
        Assert.Equal(exact, Moved(Frame));
        Assert.Equal(!exact, Moved(Frame, played: false));
        Assert.Equal(exact, Moved(Frame));
        Assert.True(Moved(Frame));

        // A room that changed is drawn whole at once, and the turn starts from it.
        Moved(Frame, sameRoom: false);
        Assert.Equal([space.Whole], Areas());
        Assert.Equal(exact, Moved(Frame));
        Assert.True(Moved(Frame));

        // Frames that come at 30 a second are all compared.
        Assert.True(Moved(2 * Frame));
        Assert.True(Moved(2 * Frame));

        Rect[] Areas() => [.. Enumerable.Range(0, moving.Moved.Count).Select(i => moving.Moved[i])];
    }

    private sealed class SteppedClock : TimeProvider
    {
        private long _ticks = 1;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Step(double milliseconds) => _ticks += (long)(milliseconds * TimeSpan.TicksPerMillisecond);
    }
}
