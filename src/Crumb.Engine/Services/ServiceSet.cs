namespace Crumb.Engine;

/// <summary>The platform services a host offers, each under its interface.</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Offers the service, in place of any earlier one of its kind.</summary>
    public ServiceSet Add<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return this;
    }

    public T Get<T>() where T : class => _services.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");
}

public static class Services
{
    public static T Get<T>() where T : class => Run.Current.Host.Services.Get<T>();
}
