namespace Crumb.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Its own ease, linear at first, bends the whole timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly SceneObject _owner;
    private readonly List<Step> _steps = [];
    private double _lastStart;

    public Sequence(SceneObject owner) : base(owner, 0)
    {
        _owner = owner;
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after all that is there.</summary>
    public Sequence Then(Tween tween) => Insert(Length, tween);

    /// <summary>Adds a tween that starts together with the last one.</summary>
    public Sequence With(Tween tween) => Insert(_lastStart, tween);

    public Sequence Call(Action action) => Then(After(_owner, 0, action));

    public Sequence Wait(float seconds)
    {
        Length += seconds;
        return this;
    }

    private protected override void Repeat()
    {
        foreach (var step in _steps)
        {
            step.IsPassed = false;
            step.Tween.Rewind();
        }
    }

    private protected override void ShowStart()
    {
        // Last step first, so that where several move one value, the earliest has the last word.
        for (int i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Undo();
    }

    private protected override void Apply(float t)
    {
        // Clamped, and each step passed only once, so that an overshooting ease can't fire a call twice.
        double time = Maths.Clamp01(t) * Length;
        for (int i = 0; i < _steps.Count && !IsDead; i++)
        {
            var step = _steps[IsReversed ? _steps.Count - 1 - i : i];
            double length = step.Tween.TotalLength;
            double end = step.Start + length;
            if (step.IsPassed || (IsReversed ? time > end : time < step.Start))
                continue;

            step.IsPassed = IsReversed ? time <= step.Start : time >= end;
            step.Tween.Seek(time >= end ? length : Math.Max(0, time - step.Start));
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        tween.IsNested = true;
        _steps.Add(new Step(start, tween));
        _lastStart = start;
        Length = Math.Max(Length, start + tween.TotalLength);
        return this;
    }

    private sealed record Step(double Start, Tween Tween)
    {
        public bool IsPassed { get; set; }
    }
}
