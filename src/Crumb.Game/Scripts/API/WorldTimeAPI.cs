using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>Asks the world-time service for the date and time, once a run. Until it answers, the device's time stands.</summary>
public sealed partial class WorldTimeAPI : Component
{
    /// <summary>On whichever host the time server is set to.</summary>
    public const string API_URL = "/api/ip";

    private static readonly PerRun<WorldTimeAPI?> instance = new();

    public bool IsTimeLodaed;

    private DateTime _currentDateTime = Clock.Now;

    public static WorldTimeAPI? Instance => instance.Value.Exists() ? instance.Value : null;

    /// <summary>The date and the time of day as they stand in the text, without fractions or zone.</summary>
    /// <exception cref="FormatException">The text lacks one of the two.</exception>
    public static DateTime ParseDateTime(string datetime) => DateTime.ParseExact(
        $"{DatePattern().Match(datetime)} {TimePattern().Match(datetime)}", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public DateTime GetCurrentDateTime() => _currentDateTime.AddSeconds(Clock.RealTime);

    public IEnumerator<Wait> GetRealDateTimeFromAPI()
    {
        Log.Info("getting real datetime...");
        var request = Services.Get<ITimeServer>().GetAsync(API_URL);
        while (!request.IsCompleted)
            yield return Wait.Frame;

        try
        {
            var reply = JsonSerializer.Deserialize<TimeData>(request.GetAwaiter().GetResult());
            _currentDateTime = ParseDateTime(reply?.datetime ?? throw new FormatException("The reply has no date."));
            IsTimeLodaed = true;
            Log.Info("Success.");
        }
        catch (Exception exception) when (exception is HttpRequestException or JsonException or FormatException)
        {
            Log.Info("Error: " + exception.Message);
        }
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.SurviveSceneLoads();
    }

    protected override void OnStart() => StartRoutine(GetRealDateTimeFromAPI());

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}")]
    private static partial Regex DatePattern();

    [GeneratedRegex(@"\d{2}:\d{2}:\d{2}")]
    private static partial Regex TimePattern();

    private sealed record TimeData(string? datetime);
}
