namespace DailyLogin;

/// <summary>A yes or no in the preferences, kept as 1 or 0.</summary>
internal static class StoredFlag
{
    public static bool Get(string key) => Preferences.GetInt(key) == 1;

    public static void Set(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
