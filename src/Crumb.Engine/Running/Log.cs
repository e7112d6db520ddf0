namespace Crumb.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something was thrown and the engine caught it: always a bug.</summary>
    Exception,
}

/// <summary>Where log lines go. Worker threads write to it too.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class Log
{
    public static void Info(string message) => Run.Current.Host.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Run.Current.Host.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Run.Current.Host.Log.Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Run.Current.Host.Log.Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs game code so that a failure in it is logged and the frame goes on.</summary>
    internal static void Guard(Action action) => Guard(action, static action => action());

    /// <summary>The same with an argument, so that per-frame callers need no closure.</summary>
    internal static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
