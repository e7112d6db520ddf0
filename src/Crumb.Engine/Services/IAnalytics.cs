namespace Crumb.Engine;

public interface IAnalytics
{
    /// <summary>The name under which the service files the player's events.</summary>
    string UserId { get; }

    /// <summary>Queues an event. A value is a number, a text, an enumeration value or a tuple of those.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void Flush();

    void StartDataCollection();
}

/// <summary>The service could not tell whether the player has to consent. It surfaces when the platform initialises.</summary>
public sealed class ConsentCheckException(string message) : Exception(message);
