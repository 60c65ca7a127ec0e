/*
 * Make walks the recipe's lines in order: a synth or play line becomes a Wave through external
 * tools and Place adds it to the shared mix, while a $phrase line stores words for later lines.
 * The finished mix is then folded or trimmed, levelled and encoded. All intermediate files live in
 * a temporary folder that belongs to the instance, so makers can run side by side; Dispose deletes
 * it.
 */
namespace Pondo.Dev;

/// <summary>Follows one recipe: has its layers synthesised, mixes them and encodes the result.</summary>
sealed class SoundMaker(Recipe recipe, string soundFont) : IDisposable
{
    const double ShortestFade = 0.003;
    const double RingingTime = 3;

    static readonly string[] RawMono = ["-r", $"{Wave.Rate}", "-c", "1", "-t", "f32"];

    readonly DirectoryInfo work = Directory.CreateTempSubdirectory();
    readonly Dictionary<string, string[]> phrases = [];
    readonly Wave mix = new([]);
    /// <summary>
    /// The fixed seed makes the scattered copies fall alike on every run; reordering lines that
    /// scatter changes their draws.
    /// </summary>
    readonly Random chance = new(1);

    string Raw => Path.Combine(work.FullName, "mono.raw");

    public void Make(string file)
    {
        foreach (var line in recipe.Lines)
        {
            switch (line.Kind)
            {
                case "synth": Place(Synthesise(line), line); break;
                case "play": Place(Play(line), line); break;
                // Expanded when defined, so a phrase may use only those above it: after "$a : C5
                // E5", "$b : $a D5" stores C5 E5 D5.
                case ['$', ..]: phrases[line.Kind] = [.. Expand(line.Body)]; break;
                default: throw new FormatException($"\"{line.Kind}\" is not synth, play or a $phrase");
            }
        }

        // Folding sums samples and so comes before the level is set. Trimming compares with a
        // fixed threshold and so comes after; a loop is not trimmed, as that would change its
        // length.
        var loop = recipe.Settings.Number("loop");
        if (loop > 0)
            mix.Fold(loop);
        mix.SetLoudness(recipe.Settings.Number("loudness", -22));
        if (loop == 0)
            mix.TrimEnd();

        mix.Write(Raw);
        ExternalTool.Run("sox", ["-R", .. RawMono, Raw, "-C", "4", "--comment", "", file]);
    }

    public void Dispose() => work.Delete(recursive: true);

    Wave Synthesise(RecipeLine line)
    {
        // The effects that follow get headroom: only the layer's gain decides how loud it ends up.
        var source = line.Body.TakeWhile(word => word != ">").ToArray();
        var effects = line.Body.Skip(source.Length + 1);
        ExternalTool.Run("sox",
            ["-R", "-r", $"{Wave.Rate}", "-n", .. RawMono, Raw, "synth", .. source, "gain", "-20", .. effects]);
        return Wave.Read(Raw);
    }

    Wave Play(RecipeLine line)
    {
        string midi = Path.Combine(work.FullName, "notes.mid"), stereo = Path.Combine(work.FullName, "stereo.wav");
        // Phrases are expanded first, so bar lines are checked against the whole line's steps. The
        // default bar of 1 accepts them anywhere.
        Score score = new(Expand(line.Body), (int)recipe.Settings.Number("bar", 1));
        var step = line.Number("step", recipe.Settings.Number("step", 0.1));
        File.WriteAllBytes(midi, score.ToMidi((int)line.Number("program"), step, RingingTime));
        ExternalTool.Run("fluidsynth",
            "-niq", "-C", "0", "-O", "float", "-r", $"{Wave.Rate}", "-o", "synth.dynamic-sample-loading=1",
            "-F", stereo, soundFont, midi);
        ExternalTool.Run("sox", ["-R", stereo, .. RawMono, Raw, "highpass", "40", "lowpass", "7000"]);
        return Wave.Read(Raw);
    }

    IEnumerable<string> Expand(string[] words) => words.SelectMany(word => word.StartsWith('$')
        ? phrases.GetValueOrDefault(word) ?? throw new FormatException($"there is no phrase {word}")
        : [word]);

    void Place(Wave layer, RecipeLine line)
    {
        layer.Shape(line.Number("rise", ShortestFade), line.Number("fall", ShortestFade), line.Number("decay"));
        double gain = line.Number("gain"), over = line.Number("over");
        foreach (var at in line.Numbers("at"))
        {
            // Without "over" the layer lands once exactly at each time, besides any "times"
            // copies. With at=1 over=2 times=30 there are only the 30 copies, starting between 1
            // and 3 s, up to 10 dB quieter and at 0.7 to 1.4 times the speed.
            if (over == 0)
                mix.Add(layer, at, gain);
            for (var i = 0; i < line.Number("times"); i++)
                mix.Add(layer, at + Between(0, over), gain - Between(0, 10), speed: Between(0.7, 1.4));
        }
    }

    double Between(double least, double most) => least + chance.NextDouble() * (most - least);
}
