namespace Crumb.Engine;

/// <summary>A record that knows which of its values no play could leave. Reading one that holds such a value fails.</summary>
public interface ICheckedRecord
{
    bool IsUsable { get; }
}
