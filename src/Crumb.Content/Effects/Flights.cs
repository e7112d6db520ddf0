using UI.Settings;

namespace Crumb.Content;

/// <summary>Coins and diamonds on their way to a counter, at home and in the cafés.</summary>
public static class Flights
{
    private const float TokenSize = 150;

    /// <summary>Flies to the wheel's coin counter.</summary>
    public static Template WheelSpray { get; } = Spray("WheelSpray", coins => new CoinParticleCanvas { coinParticles = coins });

    /// <summary>Flies to the counter that was given to <see cref="AddTokenFlights"/>.</summary>
    public static Template HomeSpray { get; } =
        Spray("HomeSpray", coins => new CoinParticleAchievement { coinParticles = coins });

    /// <param name="coins">The scene's counters, as <see cref="Widgets.AddCounter"/> makes them.</param>
    public static TaskParticleManager AddTokenFlights(this Scene scene, Label coins, Label diamonds) =>
        scene.AddManager(new TaskParticleManager
        {
            coin = Token("ui/coin"),
            diamond = Token("ui/diamond"),
            coinTargetPos = coins.AsLanding(CoinParticleAchievement.CounterName),
            diamondTargetPos = diamonds.AsLanding("DiamondAnimation"),
            spawnPos = scene.AddCanvas("Tokens", Layer.Effects).AddArea("Spawn", Place.Center(0, 0)),
        });

    /// <summary>Gives a counter's icon a name to be found by, and a jump for the trigger "play".</summary>
    public static Node AsLanding(this Label counter, string name)
    {
        var icon = counter.Node.Parent!.Children[0];
        icon.Name = name;
        icon.Add(new Animator { Clips = [new Clip("play", 0.8f).Swing(Clip.Self, Channel.Scale, 1, 1.25f, times: 4)] });
        return icon;
    }

    // The rules start all tokens on one spot, so each picture leaps aside by itself and drifts back in flight.
    private static Template Token(string picture) => new("Token", () =>
    {
        var token = Place.Center(0, 0).Make("Token");
        var aside = Maths.Direction(Dice.Cosmetic.Range(0, 360)) * Dice.Cosmetic.Range(70, 190);
        var leap = new Clip("leap", 1.4f)
            .Key(Clip.Self, Channel.X, (0, 0), (0.18f, aside.X), (0.6f, aside.X), (1.4f, 0))
            .Key(Clip.Self, Channel.Y, (0, 0), (0.18f, aside.Y), (0.6f, aside.Y), (1.4f, 0));
        token.AddPicture("Picture", picture, Place.Center(TokenSize, TokenSize)).Node
            .Add(new Animator { Clips = [leap], StartsWith = leap.Name });
        return token;
    });

    private static Template Spray(string name, Func<List<Node>, CoinSpray> make) => new(name, () =>
    {
        var spray = Place.Center(0, 0).Make(name);
        spray.Add(new Canvas { Order = (int)Layer.Effects });
        (float X, float Y)[] heap = [(0, 0), (-60, 90), (60, 90), (-110, -10), (110, -10), (-40, -100), (40, -100)];
        spray.Add(make([.. heap.Select(at =>
            spray.AddPicture(at.X < 0 ? "LeftCoin" : "Coin", "ui/coin", Place.Center(at.X, at.Y, TokenSize, TokenSize)).Node)]));
        return spray;
    });
}
