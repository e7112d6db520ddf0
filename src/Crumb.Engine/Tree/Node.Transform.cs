namespace Crumb.Engine;

// Space is left-handed: x right, y up, z forward. Angles are in degrees.
public partial class Node
{
    private Vector3 _localPosition;
    private Matrix4x4 _world;
    private bool _stale = true;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>The local rotation about z, counter-clockwise on the screen, from 0 up to 360.</summary>
    public float Angle
    {
        get => Maths.Wrap(float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W)), 360);
        set => LocalRotation = Maths.Euler(0, 0, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _world;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space. An axis scaled to nothing counts as unscaled.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        static float Divisor(float scale) => MathF.Abs(scale) < 1e-6f ? 1 : scale;

        var point = Vector3.Transform((_parent?.ToLocal(world) ?? world) - LocalPosition, Quaternion.Inverse(LocalRotation));
        return point / new Vector3(Divisor(LocalScale.X), Divisor(LocalScale.Y), Divisor(LocalScale.Z));
    }

    /// <summary>Points the forward axis at a world position.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Maths.LookRotation(target - Position, up);

    private protected void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        if (!_stale)
            return;

        _parent?.Refresh();
        _stale = false;
        Measure();
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _world = _parent is null ? local : local * _parent._world;
    }

    private protected virtual void Measure() { }

    private void Invalidate()
    {
        // A node is only ever refreshed after its parent, so below a stale node all is stale already.
        if (_stale)
            return;

        _stale = true;
        foreach (var child in _children)
            child.Invalidate();
    }
}
