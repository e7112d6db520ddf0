namespace Crumb.Content;

/// <summary>Swings round after its parent, because a guest is turned all at once on taking a seat or leaving it.</summary>
internal sealed class SmoothTurn : Component
{
    private const float Quickness = 11;

    /// <summary>Turns this early only put the guest in place.</summary>
    private const float SettlingSeconds = 0.2f;

    private Quaternion _heading = Quaternion.Identity;
    private float _age;

    protected override void OnLateFrame()
    {
        float share = _age < SettlingSeconds ? 1 : 1 - MathF.Exp(-Quickness * Clock.Delta);
        _age += Clock.Delta;
        Node.Rotation = _heading = Quaternion.Normalize(Quaternion.Slerp(_heading, Node.Parent!.Rotation, share));
    }
}
