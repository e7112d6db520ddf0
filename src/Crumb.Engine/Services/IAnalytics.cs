namespace Crumb.Engine;

public interface IAnalytics
{
    /// <summary>Queues an event. A value is a number, a text, an enumeration value or a tuple of those.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void Flush();

    void StartDataCollection();
}
