namespace JOV.Utility;

/// <summary>The preferences of authoring tools, of which the running game has none.</summary>
public static class GetEditorPrefs
{
    public static bool Bool(string key, bool defValue) => defValue;
}
