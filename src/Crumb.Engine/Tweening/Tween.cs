namespace Crumb.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Every pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made, on the game clock and with a quadratic ease-out unless
/// told otherwise, whether or not its owner is active. It dies without completing when its owner is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Sixty steps of a sixtieth don't add up to exactly one second.
    private const double Tolerance = 1e-5;

    private readonly SceneObject _owner;
    private double _elapsed;
    private int _pass;
    private bool _begun;
    private bool _ended;
    private bool _killed;
    private bool _paused;

    private protected Tween(SceneObject owner, float length)
    {
        _owner = owner;
        Length = length;
        Run.Current.Tweens.Add(this);
    }

    public bool IsAlive => !_ended && !IsDead;

    public bool IsPlaying => IsAlive && !_paused;

    /// <summary>How far the current pass has come, before easing.</summary>
    public float Fraction { get; private set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool UsesRealClock { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Paused { get; set; }

    /// <summary>A sequence drives this tween, and the runner leaves it alone.</summary>
    internal bool IsNested { get; set; }

    internal double TotalLength => Loops == Forever ? double.PositiveInfinity : Length * Loops;

    /// <summary>Of one pass.</summary>
    private protected double Length { get; set; }

    private protected bool IsDead => _killed || _owner.IsDestroyed;

    private protected bool IsReversed => LoopMode == LoopMode.Yoyo && _pass % 2 == 1;

    /// <summary>Tweens from the value that <paramref name="get"/> gives when the tween begins.</summary>
    public static Tween To(SceneObject owner, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(owner, seconds, get, (start, t) => set(float.Lerp(start, end, t)));

    public static Tween To(SceneObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(owner, seconds, get, (start, t) => set(Vector3.Lerp(start, end, t)));

    /// <summary>Calls the action after a delay. Unlike a routine, this survives the owner's deactivation.</summary>
    public static Tween After(SceneObject owner, float seconds, Action action) =>
        new ValueTween<bool>(owner, seconds, () => true, (_, _) => { }).OnComplete(action);

    public void Play() => _paused = false;

    public void Pause()
    {
        if (!IsPlaying)
            return;

        _paused = true;
        if (Paused is { } paused)
            Log.Guard(paused);
    }

    /// <summary>Ends the tween where it stands, without completing it.</summary>
    public void Kill() => _killed = true;

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(double time)
    {
        if (IsDead)
            return;

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        _elapsed = time;
        bool finished = time + Tolerance >= TotalLength;
        int pass = finished ? Loops - 1 : Length > 0 ? (int)(time / Length) : _pass;
        for (; _pass < pass && !IsDead; _pass++)
        {
            Show(1);
            if (LoopMode == LoopMode.Restart)
                Undo();
            Repeat();
        }

        Show(finished || Length <= 0 ? 1 : (float)(time / Length - pass));
        Updated?.Invoke();
        if (!finished || !IsAlive)
            return;

        _ended = true;
        if (Completed is { } completed)
            Log.Guard(completed);
    }

    /// <summary>Readies a nested tween for its sequence's next pass. It keeps the start value it has read.</summary>
    internal void Rewind()
    {
        (_pass, _ended) = (0, false);
        Repeat();
    }

    /// <summary>Puts back what the tween has changed, without calling anyone.</summary>
    internal void Undo()
    {
        if (_begun && !IsDead)
            ShowStart();
    }

    private protected virtual void Begin() { }

    private protected virtual void ShowStart() => Apply(0);

    private protected virtual void Repeat() { }

    private protected abstract void Apply(float t);

    private void Show(float fraction)
    {
        Fraction = fraction;
        Apply(Ease.At(IsReversed ? 1 - fraction : fraction) + (LoopMode == LoopMode.Incremental ? _pass : 0));
    }
}

internal sealed class ValueTween<T>(SceneObject owner, float seconds, Func<T> readStart, Action<T, float> apply)
    : Tween(owner, seconds)
{
    private T _start = default!;

    private protected override void Begin() => _start = readStart();

    private protected override void Apply(float t) => apply(_start, t);
}

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(FrameClock clock)
    {
        // Tweens that are made in this loop take their first step in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            bool standsStill = !tween.UsesRealClock && clock.Delta == 0 && tween.TotalLength > 0;
            if (tween.IsNested || !tween.IsPlaying || standsStill)
                continue;

            try
            {
                tween.Advance(tween.UsesRealClock ? clock.RealDelta : clock.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => tween.IsNested || !tween.IsAlive);
    }
}
