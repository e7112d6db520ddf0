using Crumb.Content;
using Crumb.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Bench;

/// <summary>The game in its own window and at its own pace, with a stopwatch on each frame and a script between frames.</summary>
internal sealed class TimedWindow(Host host, LocalServices services)
    : CafeWindow(host, services, GameContent.Catalog, GameContent.BootScene, new Rasterizer(), CancellationToken.None)
{
    private readonly FrameClock _clock = new();
    private IEnumerator<bool> _script = null!;

    public FrameCost LastFrame => _clock.Last;

    /// <summary>Runs a frame for each that the script asks for; false asks for one that is stepped and listed, not drawn.</summary>
    public void Play(IEnumerable<bool> script)
    {
        _script = script.GetEnumerator();
        Run();
    }

    protected override void Initialize()
    {
        base.Initialize();
        _clock.Open();
    }

    protected override void Update(Xna.GameTime time)
    {
        if (!_clock.Aside(_script.MoveNext))
            Exit();
        _clock.Begin();
        base.Update(time);
        _clock.Updated();
    }

    protected override bool IsDrawn => _script.Current;

    protected override void OnPresented() => _clock.Presented(Waited);
}
