namespace Pondo.Engine;

/// <summary>The colours of the widgets that are built in code, which are those of the drawn ones.</summary>
public static class UiStyle
{
    public const float OutlineWidth = 4;

    public static Color Ink { get; } = Color.Hex("#4a2a22");

    public static Color Cream { get; } = Color.Hex("#fff4e0");

    public static Color Amber { get; } = Color.Hex("#ffb936");

    public static Color Green { get; } = Color.Hex("#6cc24a");
}
