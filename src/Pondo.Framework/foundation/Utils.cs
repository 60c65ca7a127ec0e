using System.Globalization;
using System.Text.RegularExpressions;

namespace JOV;

/// <summary>Small helpers that the whole framework shares.</summary>
public static class Utils
{
    /// <summary>There is no authoring mode: this code only ever runs in the game.</summary>
    public static bool isEditor => false;

    /// <summary>The one way to report a caught exception; the prefix says where it was caught.</summary>
    public static void LogException(Exception e, string prefix) => Log.Exception(new CatchedException(prefix, e));

    /// <summary>Calls the action; a failure is reported under the prefix, and gives false.</summary>
    public static bool Try(Action? action, string prefix)
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            LogException(e, prefix);
            return false;
        }
    }

    /// <summary>Stores the present time in the form of <see cref="DateTime.ToBinary"/> for a local time.</summary>
    public static void SetCurrentTimeToPref(string prefKey)
    {
        const long LocalTimeMark = long.MinValue;
        Preferences.SetString(prefKey, (Clock.Now.UtcTicks | LocalTimeMark).ToString(CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }

    public static bool HasTimePassed(string prefKey, double days, bool defVal = true) =>
        HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

    /// <summary>Gives <paramref name="defVal"/> when no readable time is stored under the key.</summary>
    public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal = true)
    {
        if (!long.TryParse(Preferences.GetString(prefKey), CultureInfo.InvariantCulture, out var stored)) return defVal;
        try
        {
            return Clock.Now.UtcDateTime - DateTime.FromBinary(stored).ToUniversalTime() > delay;
        }
        catch (ArgumentException)
        {
            return defVal;
        }
    }

    /// <summary>Reads a member's name, in any case, or a number.</summary>
    public static T ToEnum<T>(string? value, T defaultValue) where T : struct, Enum =>
        Enum.TryParse<T>(value, ignoreCase: true, out var member) ? member : defaultValue;

    public static T GetRandomElement<T>(IReadOnlyList<T> list) => Chance.Pick(list);

    public static string ConvertToString<T>(IReadOnlyList<T> list) =>
        $"Length = {list.Count}\n" + string.Concat(list.Select((element, index) => $"{index}:\t{element}\n"));

    /// <summary>Lets a set of names be filled with enumeration values, in a collection initialiser too.</summary>
    public static void Add(this ISet<string> set, Enum value) => set.Add(value.ToString());

    /// <summary>Removes the numeric character references; it does not decode them.</summary>
    public static string UnencodeHtml(string text) => Regex.Replace(text, "&#[^;]*;", "");

    public static Platform GetTargetPlatform() => Device.Platform;

    /// <summary>A settings record with its defaults. The running game never writes one to the path.</summary>
    public static T CreateScriptableAsset<T>(string path, bool askCreateAsset = false) where T : new() => new();

    /// <summary>The speed that covers the distance in the duration; 0 without a duration.</summary>
    public static float CalcMultiplier(float current, float target, float duration) =>
        duration == 0 ? 0 : MathF.Abs(target - current) / duration;

    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
        CalcMultiplier(0, Vector3.Distance(current, target), duration);
}
