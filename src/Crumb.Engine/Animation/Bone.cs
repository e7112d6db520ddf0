namespace Crumb.Engine;

/// <summary>A node that clips move, with its rest pose and the pose being worked out for this frame.</summary>
internal sealed class Bone
{
    private static readonly int ChannelCount = Enum.GetValues<Channel>().Length;

    private readonly Node _node;
    private readonly Vector3 _position;
    private readonly Quaternion _rotation;
    private readonly Vector3 _scale;
    private readonly MeshRenderer? _mesh;
    private readonly float[] _rest = new float[ChannelCount];
    private readonly float[] _pose = new float[ChannelCount];
    private readonly float[] _left = new float[ChannelCount];
    private int _usedChannels;

    public Bone(Node node)
    {
        (_node, _position, _rotation, _scale) = (node, node.LocalPosition, node.LocalRotation, node.LocalScale);
        _mesh = node.Find<MeshRenderer>();
        _rest[(int)Channel.Scale] = _rest[(int)Channel.ScaleX] = _rest[(int)Channel.ScaleY] = 1;
        _rest[(int)Channel.Alpha] = node.Looks.Group?.Alpha ?? node.Looks.Graphic?.Color.A ?? 1;
        _rest[(int)Channel.Visible] = node.Active ? 1 : 0;
        Rest();
    }

    public ref float this[Channel channel] => ref _pose[(int)channel];

    /// <summary>Only what some clip moves is ever written, so tweens and rules are free to move the rest.</summary>
    public void Use(Channel channel) => _usedChannels |= 1 << (int)channel;

    public void Rest() => _rest.CopyTo(_pose, 0);

    /// <summary>Remembers the pose that the next clip fades in from.</summary>
    public void Leave() => _pose.CopyTo(_left, 0);

    public void Apply(float fadedIn)
    {
        for (int i = 0; fadedIn < 1 && i < ChannelCount; i++)
        {
            // An angle fades the short way, or leaving a clip that spun would wind it all back.
            if ((Channel)i is Channel.Pitch or Channel.Yaw or Channel.Roll)
                _pose[i] += MathF.IEEERemainder(_left[i] - _pose[i], 360) * (1 - fadedIn);
            else if ((Channel)i != Channel.Visible)
                _pose[i] = float.Lerp(_left[i], _pose[i], fadedIn);
        }

        if (Uses(Channel.X, count: 3))
            _node.LocalPosition = _position + new Vector3(this[Channel.X], this[Channel.Y], this[Channel.Z]);
        if (Uses(Channel.Pitch, count: 3))
            _node.LocalRotation = _rotation * Maths.Euler(this[Channel.Pitch], this[Channel.Yaw], this[Channel.Roll]);
        if (Uses(Channel.Scale, count: 3))
            _node.LocalScale = _scale * this[Channel.Scale] * new Vector3(this[Channel.ScaleX], this[Channel.ScaleY], 1);
        if (Uses(Channel.Alpha))
            Fade(this[Channel.Alpha]);
        if (Uses(Channel.Visible))
            _node.Active = this[Channel.Visible] > 0.5f;
        if (Uses(Channel.Blend))
            _mesh!.BlendWeights[0] = this[Channel.Blend];
    }

    private bool Uses(Channel first, int count = 1) => (_usedChannels >> (int)first & (1 << count) - 1) != 0;

    private void Fade(float alpha)
    {
        if (_node.Looks.Group is { } group)
            group.Alpha = alpha;
        else
            _node.Looks.Graphic!.Color = _node.Looks.Graphic.Color.WithAlpha(alpha);
    }
}
