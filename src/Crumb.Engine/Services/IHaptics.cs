namespace Crumb.Engine;

public interface IHaptics
{
    /// <summary>The preset medium impact.</summary>
    void MediumImpact();

    void Transient(float intensity, float sharpness);
}
