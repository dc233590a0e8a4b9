namespace Skyraid.Platform.Storage;

/// <summary>
/// The stored settings of the running game, called the way the game calls its engine's preferences
/// (<c>Settings.GetInt("musicMuted", 0)</c>). The host points it at one <see cref="StoredSettings"/> in the data
/// folder at start-up, before any game code runs, and saves it when the application quits.
/// </summary>
public static class Settings
{
    private static volatile StoredSettings? current;

    /// <summary>The store in use; using the facade before <see cref="Configure"/> or <see cref="Use"/> is a host fault.</summary>
    public static StoredSettings Current =>
        current ?? throw new InvalidOperationException("Settings are used before the host configured them with a data folder.");

    /// <summary>Opens the settings file in <paramref name="dataFolder"/> and makes it the one in use.</summary>
    public static StoredSettings Configure(string dataFolder)
    {
        var store = new StoredSettings(dataFolder);
        Use(store);
        return store;
    }

    /// <summary>Makes <paramref name="store"/> the one in use (a test's own store, for instance).</summary>
    public static void Use(StoredSettings store)
    {
        ArgumentNullException.ThrowIfNull(store);
        current = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static bool Save() => Current.Save();
}
