namespace Crumb.Tests;

public sealed class GarbageCountTests
{
    // The tests that a frame makes no garbage are only as good as the count; it must still see a small allocation, whatever
    // the thread had left over from before.
    [Theory]
    [InlineData(0)]
    [InlineData(6000)]
    public void TheCountSeesWhatTheActionMakesAndNothingElse(int madeBefore)
    {
        GC.KeepAlive(new byte[madeBefore]);
        Assert.Equal(0, Garbage.Of(() => { }));
        Assert.InRange(Garbage.Of(() => GC.KeepAlive(new byte[100])), 124, 16 * 1024);
    }
}
