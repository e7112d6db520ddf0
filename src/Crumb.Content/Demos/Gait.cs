namespace Crumb.Content;

/// <summary>Makes a guest's figure walk while it is being moved, and stand while it isn't.</summary>
public sealed class Gait : Component
{
    private static readonly Clip Stand = new Clip("Stand", 2.4f) { Loops = true }.Swing("Body", Channel.ScaleY, 1, 1.04f);

    private Animator _animator = null!;
    private Vector3 _last;

    protected override void OnStart()
    {
        // In the café a guest never stands about, so the figure's own animator has no clip for it.
        Node.Get<Animator>().Destroy();
        _animator = Node.Add(new Animator { Clips = [.. GuestClips.All, Stand], StartsWith = Stand.Name });
        _last = Node.Position;
    }

    protected override void OnFrame()
    {
        string wanted = Node.Position == _last ? Stand.Name : GuestClips.Walk;
        if (_animator.State != wanted)
            _animator.Trigger(wanted);
        _last = Node.Position;
    }
}
