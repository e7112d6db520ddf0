/*
 * Checks how the game swaps the device's time for one fetched over HTTP, and that a bad reply, a
 * timeout or a missing host leaves it running on the device's time. Boot points a real
 * HttpTimeServer at a loopback server; Accept must then come before Reply, which writes to the
 * client that Accept took. AwaitOutcome runs frames until the log holds a result, which the
 * assertions read. The last tests only parse the --time-host option.
 */
using Crumb.Desktop;

namespace Crumb.Tests;

public sealed class WorldTimeTests : IDisposable
{
    private const string GoodReply = """{"zone": {"name": "CET"}, "datetime": "2024-03-05T07:08:09.123+02:00"}""";

    private readonly LoopbackServer _server = new();
    private readonly TestGame _game = new();

    private static WorldTimeAPI WorldTime => WorldTimeAPI.Instance!;

    /// <summary>
    /// Null until the request ends. A second result line would make SingleOrDefault throw, so each
    /// read also checks that there is at most one.
    /// </summary>
    private string? Outcome => _game.Log[LogLevel.Info].SingleOrDefault(line => line == "Success." || line.StartsWith("Error: "));

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheGamePlaysOnUntilTheReplyReplacesTheDeviceTime()
    {
        Boot();
        Assert.Equal("GET /api/ip HTTP/1.1", _server.Accept());
        _game.Wait(2);
        Assert.Equal((null, false), (Outcome, WorldTime.IsTimeLodaed));

        _server.Reply("200 OK\r\nContent-Type: application/json; charset=unheard-of", GoodReply);
        AwaitOutcome();
        Assert.Equal(("Success.", true), (Outcome, WorldTime.IsTimeLodaed));
        // The time is taken as written: 07:08:09.123+02:00 counts as 07:08:09, with neither the
        // fraction nor the offset applied, plus the seconds on the clock.
        Assert.Equal(new DateTime(2024, 3, 5, 7, 8, 9).AddSeconds(Clock.RealTime), WorldTime.GetCurrentDateTime());
    }

    /// <summary>
    /// The head is sent right after "HTTP/1.1 ", so it can carry headers as well as a status. The
    /// body that promises 500 bytes stops short when the connection closes, and its empty reason
    /// matches any error text.
    /// </summary>
    [Theory]
    [InlineData("503 Busy", GoodReply, "503")]
    [InlineData("302 Found\r\nLocation: /elsewhere", GoodReply, "302")]
    [InlineData("200 OK\r\nContent-Length: 500", GoodReply, "")]
    [InlineData("no status", GoodReply, "status")]
    [InlineData("200 OK", "<html>", "'<'")]
    [InlineData("200 OK", "null", "no date")]
    [InlineData("200 OK", "{}", "no date")]
    [InlineData("200 OK", """{"datetime": 5}""", "datetime")]
    [InlineData("200 OK", """{"datetime": "\ud800"}""", "datetime")]
    [InlineData("200 OK", """{"datetime": "2024-03-05"}""", "2024-03-05")]
    [InlineData("200 OK", """{"datetime": "T07:08:09"}""", "07:08:09")]
    [InlineData("200 OK", """{"datetime": "2024-13-45T07:08:09"}""", "2024-13-45")]
    public void ABadReplyIsLoggedAndLeavesTheDeviceTime(string head, string body, string reason)
    {
        Boot();
        _server.Accept();
        _server.Reply(head, body);
        AssertFails(reason);
    }

    [Fact]
    public void AHugeReplyIsCutOffEvenIfItIsValid()
    {
        Boot();
        _server.Accept();
        // Trailing spaces keep the JSON valid, and the text is ASCII, so the body is exactly one
        // byte over the limit.
        _server.Reply("200 OK", GoodReply.PadRight(HttpTimeServer.MaxReplyBytes + 1));
        AssertFails($"{HttpTimeServer.MaxReplyBytes}");
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUp()
    {
        Boot(timeoutSeconds: 0.05);
        // Nothing calls Accept or Reply, so only the 0.05 second limit can end the request.
        AssertFails("Timeout");
    }

    [Fact]
    public void WithNoHostItFailsAtOnceAndASecondBootSceneDoesNotAskAgain()
    {
        _game.Start();
        var first = WorldTime;
        Assert.Equal("Error: No time host is set.", Outcome);

        _game.WaitForScene("Home");
        Scenes.Load("Loading");
        _game.WaitForScene("Home");
        Assert.Equal([first], Scenes.FindAll<WorldTimeAPI>());
        Assert.Single(_game.Log[LogLevel.Info], "getting real datetime...");
    }

    /// <summary>
    /// Port 80 is the default for http, so it drops out of the address, while 8080 stays.
    /// </summary>
    [Theory]
    [InlineData("time.example:80", "http://time.example/")]
    [InlineData("[::1]:8080", "http://[::1]:8080/")]
    public void TheOptionTakesAHostAndAPort(string value, string address) =>
        Assert.Equal(address, Options.Parse(["--time-host", value])!.TimeHost?.ToString());

    [Fact]
    public void AMalformedOptionIsOneClearLine()
    {
        string[] values =
            ["", "host", "host:", ":80", "host:0", "host:65536", "host:+1", "a b:80", "http://host:80", "a@b:80", "::1:80"];
        // The message must name the option, with no line break before or after the name.
        Assert.All(values, value => Assert.Matches(
            "^[^\n]*--time-host[^\n]*$", Assert.Throws<StartupException>(() => Options.Parse(["--time-host", value])).Message));
        Assert.Throws<StartupException>(() => Options.Parse(["--time-host"]));
    }

    private void Boot(double timeoutSeconds = 60)
    {
        var address = Options.Parse(["--time-host", _server.Host])!.TimeHost;
        var server = new HttpTimeServer(address) { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
        _game.Rewire = services => services.Add<ITimeServer>(server);
        _game.Boot();
    }

    // The network runs on the real clock, so here the frames have to wait for it.
    private void AwaitOutcome() => _game.WaitUntil(() =>
    {
        Thread.Sleep(5);
        return Outcome != null;
    }, seconds: 100);

    private void AssertFails(string reason)
    {
        AwaitOutcome();
        Assert.StartsWith("Error: ", Outcome);
        Assert.Contains(reason, Outcome);
        Assert.False(WorldTime.IsTimeLodaed);
        Assert.Equal(_game.Calendar.Now, WorldTime.GetCurrentDateTime(), TimeSpan.FromSeconds(0.1));
    }
}
