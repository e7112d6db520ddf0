namespace Crumb.Engine;

/// <summary>Plays clips on the nodes under it, fading from one to the next. What a clip doesn't move returns to rest.</summary>
public abstract class Rig : Component
{
    private const float FadeSeconds = 0.15f;

    private readonly Dictionary<string, Bone> _bones = [];
    private readonly List<Playback?> _layers = [];
    private float _fadedIn = 1;
    private bool _isSettled = true;

    public required IReadOnlyList<Clip> Clips { get; init; }

    /// <summary>The clip that plays from the creation on.</summary>
    public string? StartsWith { get; init; }

    /// <summary>Plays on while the game is paused.</summary>
    public bool UsesRealClock { get; init; }

    protected internal override void OnCreate()
    {
        if (StartsWith != null && Playing(0) is null)
            Start(0, StartsWith, loop: null);
        _fadedIn = 1;
    }

    // Late, so that a clip started anywhere in the frame shows in that frame.
    protected internal override void OnLateFrame()
    {
        if (_isSettled)
            return;

        float step = UsesRealClock ? Clock.RealDelta : Clock.Delta;
        _fadedIn = MathF.Min(1, _fadedIn + step / FadeSeconds);
        _isSettled = _fadedIn >= 1;
        foreach (var bone in _bones.Values)
            bone.Rest();
        foreach (var playback in _layers)
            _isSettled &= playback?.Advance(step) ?? true;
        foreach (var bone in _bones.Values)
            bone.Apply(_fadedIn);

        if (_layers[0] is { HasEnded: true } ended)
            OnClipEnded(ended.Clip);
    }

    private protected virtual void OnClipEnded(Clip clip) { }

    private protected Clip? Playing(int layer) => layer < _layers.Count ? _layers[layer]?.Clip : null;

    /// <param name="loop">Absent to let the clip decide.</param>
    private protected void Start(int layer, string name, bool? loop)
    {
        if (FindClip(name) is not { } clip)
        {
            Log.Exception(new KeyNotFoundException($"{Node} has no animation \"{name}\"."));
            return;
        }

        if (_layers.Count == 0)
            Bind();
        while (_layers.Count <= layer)
            _layers.Add(null);
        foreach (var bone in _bones.Values)
            bone.Leave();
        (_layers[layer] ??= new Playback(_bones)).Start(clip, loop ?? clip.Loops);
        (_fadedIn, _isSettled) = (0, false);
    }

    private Clip? FindClip(string name)
    {
        // No LINQ: guests change clips while the player does nothing, and an idle frame makes no garbage.
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }

        return null;
    }

    private void Bind()
    {
        foreach (var track in Clips.SelectMany(clip => clip.Tracks))
        {
            if (!_bones.TryGetValue(track.Bone, out var bone))
            {
                var node = track.Bone == Clip.Self ? Node : Node.Subtree(true).FirstOrDefault(node => node.Name == track.Bone);
                bone = new Bone(node ?? throw new KeyNotFoundException($"{Node} has no bone \"{track.Bone}\"."));
                _bones[track.Bone] = bone;
            }

            bone.Use(track.Channel);
        }
    }

    private sealed class Playback(Dictionary<string, Bone> bones)
    {
        private bool _loops;
        private float _time;

        public Clip Clip { get; private set; } = null!;

        public bool HasEnded => !_loops && _time >= Clip.Length;

        public void Start(Clip clip, bool loops) => (Clip, _loops, _time) = (clip, loops, 0);

        /// <summary>Poses the bones, and tells whether the clip has come to its end.</summary>
        public bool Advance(float step)
        {
            _time = _loops && Clip.Length > 0 ? (_time + step) % Clip.Length : _time + step;
            for (int i = 0; i < Clip.Tracks.Count; i++)
            {
                var track = Clip.Tracks[i];
                bones[track.Bone][track.Channel] = track.At(_time);
            }

            return HasEnded;
        }
    }
}
