/// <summary>Plays the chef's moods. A later mood doesn't cancel the remaining steps of an earlier one.</summary>
public sealed class ChefManager : SingletonBase<ChefManager>
{
    /// <summary>Below this many coins he looks to the wheel for help.</summary>
    public const float NearlyBroke = 5;
    public const string Afraid = "Frighten-loop";

    private Skeleton Figure => Node.Get<Skeleton>();

    public string? GetState() => Figure.Current(0);

    public void StateChange(int trackIndex, string state, bool loop) => Figure.Play(trackIndex, state, loop);

    public void Fear()
    {
        if (GetState() == Afraid)
            return;

        StateChange(0, "Frighten-beginning", loop: false);
        PlayAfter(1, Afraid, loop: true);
    }

    public void FearEnd() => StateChange(0, "Frighten-ending", loop: false);

    public void Frighten()
    {
        StateChange(0, "look-below", loop: false);
        SpinWheelManager.Instance?.SpinAnim();
        PlayAfter(4, "look-below-ending");
        SetIdle(6);
    }

    public void Smile()
    {
        PlayAfter(0.1f, "Smile-beginning");
        PlayAfter(0.9f, "Smile-end");
        SetIdle(1.9f);
    }

    public void SetIdle(float duration) => PlayAfter(duration, "idle", loop: true);

    // A second chef is left standing.
    protected override void OnCreate() { }

    private void PlayAfter(float seconds, string state, bool loop = false) =>
        Tween.After(this, seconds, () => StateChange(0, state, loop));
}
