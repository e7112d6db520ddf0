namespace Crumb.Desktop;

/// <summary>A desktop has no motor.</summary>
public sealed class NoHaptics : IHaptics
{
    public void MediumImpact() { }

    public void Transient(float intensity, float sharpness) { }
}
