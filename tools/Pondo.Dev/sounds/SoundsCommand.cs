/*
 * Reads every recipe, then makes the named ones, or all if none is named, several at once with a
 * SoundMaker each. Problems are gathered as messages rather than stopping the run: Make returns
 * them, and the command prints them to the error stream and exits with 1 if there are any.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Pondo.Dev;

/// <summary>./dev sounds: makes the effects and the tunes from their recipes.</summary>
static class SoundsCommand
{
    const string SoundFont = "sounds/sf2/FluidR3_GM.sf2";

    public static Command Create()
    {
        Argument<string[]> names = new("name") { Description = "The sounds to make; all of them if none is named." };
        Option<string> soundFont = new("--soundfont")
        {
            Description = "The General MIDI soundfont that plays the notes.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.CommonApplicationData), SoundFont),
        };
        Command command = new("sounds", "Make the effects and the music from their recipes.") { names, soundFont };
        command.SetAction(parsed =>
        {
            var root = Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".";
            var faults = Make(root, parsed.GetValue(names) ?? [], parsed.GetRequiredValue(soundFont));
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    static List<string> Make(string root, string[] names, string soundFont)
    {
        if (!File.Exists(soundFont))
            return [$"{soundFont} is missing; docs/sound.md lists what to install"];

        var recipes = Recipe.ReadAll(Path.Combine(root, "tools/Pondo.Dev/sounds"));
        var folder = Directory.CreateDirectory(Path.Combine(root, "content/Sounds/NonLanguage")).FullName;
        // A name without a recipe is reported, yet the other sounds are still made. The bag is
        // concurrent because the parallel makers below add to it too.
        ConcurrentBag<string> faults = [.. names.Except(recipes.Select(r => r.Name)).Select(n => $"{n}: no recipe")];

        var wanted = recipes.Where(recipe => names.Length == 0 || names.Contains(recipe.Name));
        Parallel.ForEach(wanted, ExternalTool.FewAtATime, recipe =>
        {
            try
            {
                using SoundMaker maker = new(recipe, soundFont);
                maker.Make(Path.Combine(folder, $"{recipe.Name}.ogg"));
                Console.WriteLine(recipe.Name);
            }
            catch (Exception e) when (e is IOException or FormatException)
            {
                // Only this sound is given up; the others carry on. Exceptions of other types are
                // not turned into messages and end the command.
                faults.Add($"{recipe.Name}: {e.Message}");
            }
        });
        // Sounds finish in no fixed order, so the messages are sorted to keep the output steady.
        return [.. faults.Order()];
    }
}
