/*
 * Turns the recipe text files into Recipe records, without judging whether kinds or options make
 * sense. Recipe.Parse splits a file into lines and hands each one, the settings after a [name]
 * included, to RecipeLine.Parse. Option values stay as text until Number or Numbers reads them, so
 * a malformed number throws only then.
 */
using System.Globalization;

namespace Pondo.Dev;

/// <summary>One line of a recipe: "kind option=value ... : body".</summary>
sealed record RecipeLine(string Kind, Dictionary<string, string> Options, string[] Body)
{
    public static RecipeLine Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var head = words.TakeWhile(word => word != ":").ToArray();
        // An option without "=" becomes its own value, and one given twice throws, as ToDictionary
        // refuses a repeated key.
        var options = head[1..].Select(word => word.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[^1]);
        return new(head[0], options, [.. words.Skip(head.Length + 1)]);
    }

    public double Number(string option, double otherwise = 0) => Numbers(option, otherwise)[0];

    /// <summary>
    /// "at=0,0.5" gives [0, 0.5]; an absent option gives the single fallback, so the array always
    /// has a first element for Number.
    /// </summary>
    public double[] Numbers(string option, double otherwise = 0) => Options.TryGetValue(option, out var text)
        ? [.. text.Split(',').Select(number => double.Parse(number, CultureInfo.InvariantCulture))]
        : [otherwise];
}

/// <summary>How one effect or tune is made. docs/sound.md describes the notation.</summary>
sealed record Recipe(string Name, RecipeLine Settings, List<RecipeLine> Lines)
{
    public static List<Recipe> ReadAll(string folder) =>
        [.. Directory.GetFiles(folder, "*.txt").Order().SelectMany(file => Parse(File.ReadAllText(file)))];

    public static List<Recipe> Parse(string text)
    {
        List<Recipe> recipes = [];
        // An indented line continues the one before it.
        foreach (var line in text.ReplaceLineEndings("\n").Replace("\n ", " ").Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            // The word "sound" only fills the kind's place, so that the settings parse like any
            // other line.
            if (line.StartsWith('[') && line[1..].Split(']') is [var name, var settings])
                recipes.Add(new(name, RecipeLine.Parse($"sound {settings}"), []));
            else if (recipes.Count > 0)
                recipes[^1].Lines.Add(RecipeLine.Parse(line));
            else
                throw new FormatException($"expected a [name] before \"{line}\"");
        }
        return recipes;
    }
}
