namespace Crumb.Engine;

public interface IReachability
{
    /// <summary>The device is on some network. That is no promise that any server answers.</summary>
    bool IsOnline { get; }
}
