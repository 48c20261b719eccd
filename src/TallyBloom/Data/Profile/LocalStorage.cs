/*
 * Passes reads and writes of preferences to the current host's store, sending each key through
 * GetKey first. Integers, floats and strings go to the store as they are, while booleans are kept
 * as the integers 1 and 0. Language choice, hint switch and profile values all live here side by
 * side, so a new key must not repeat one in use.
 */
using TallyBloom.Engine.Storage;

namespace TallyBloom.Data.Profile;

/// <summary>The game's door to the preference store. All keys share one space, so <c>withPrefix</c> changes nothing.</summary>
public static class LocalStorage
{
    /// <summary>
    /// Looked up afresh on each call, so App.Current and its host must exist before any setting is
    /// read.
    /// </summary>
    private static IPreferenceStore Store => App.Current.Host.Prefs;

    public static string GetKey(string key, bool withPrefix = false) => key;

    public static int GetInt(string key, int defaultValue = 0, bool withPrefix = false) =>
        Store.GetInt(GetKey(key, withPrefix), defaultValue);

    public static void SetInt(string key, int value, bool withPrefix = false) => Store.SetInt(GetKey(key, withPrefix), value);

    public static float GetFloat(string key, float defaultValue = 0, bool withPrefix = false) =>
        Store.GetFloat(GetKey(key, withPrefix), defaultValue);

    public static void SetFloat(string key, float value, bool withPrefix = false) =>
        Store.SetFloat(GetKey(key, withPrefix), value);

    /// <summary>
    /// Only a stored 1 reads as true; any other number is false, even when the default is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false, bool withPrefix = false) =>
        GetInt(key, defaultValue ? 1 : 0, withPrefix) == 1;

    public static void SetBool(string key, bool value, bool withPrefix = false) => SetInt(key, value ? 1 : 0, withPrefix);

    public static string GetString(string key, string defaultValue = "", bool withPrefix = false) =>
        Store.GetString(GetKey(key, withPrefix), defaultValue);

    public static void SetString(string key, string value, bool withPrefix = false) =>
        Store.SetString(GetKey(key, withPrefix), value);

    public static bool HasKey(string key, bool withPrefix = false) => Store.HasKey(GetKey(key, withPrefix));

    public static void DeleteKey(string key, bool withPrefix = false) => Store.DeleteKey(GetKey(key, withPrefix));

    /// <summary>
    /// This takes the language choice and the hint switch along with the profile.
    /// </summary>
    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
