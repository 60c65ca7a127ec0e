using Pondo.Autoplay;

namespace Pondo.Dev;

internal static class Problems
{
    private const int MostShown = 12;

    /// <summary>
    /// Prints the warnings and errors that a game has logged, each once, and tells whether there was an error.
    /// </summary>
    public static bool PrintProblems(this HeadlessGame game, TextWriter output)
    {
        var problems = game.Entries.Where(entry => entry.Level > LogLevel.Info).ToList();
        var kinds = problems.OrderBy(entry => !entry.IsError).CountBy(entry => entry.ToString()).ToList();
        foreach (var (text, count) in kinds.Take(MostShown))
        {
            output.WriteLine(count > 1 ? $"({count} times) {text}" : text);
        }

        if (kinds.Count > MostShown) output.WriteLine($"... and {kinds.Count - MostShown} more");
        return problems.Exists(entry => entry.IsError);
    }
}
