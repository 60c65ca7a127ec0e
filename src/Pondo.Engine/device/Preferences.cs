namespace Pondo.Engine;

/// <summary>
/// The player's stored settings and progress. A value of another type than the one asked for reads as absent.
/// Changes reach the disk on <see cref="Save"/>, when the application is minimised and when it closes.
/// </summary>
public static class Preferences
{
    private static PreferenceFile Store => GameRun.State<PreferenceFile>();

    public static bool Has(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) =>
        Store[key] is double number && double.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Store[key] is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = (double)value;

    public static void SetFloat(string key, float value) => Store[key] = float.IsFinite(value) ? (double)value : null;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Save();
}
