using NVorbis;
using Pondo.Dev;

namespace Pondo.Tests;

/// <summary>Checks the committed Ogg files against the script and the recipes.</summary>
public sealed class CommittedSoundTests
{
    public static readonly string Root = FindRoot(AppContext.BaseDirectory);

    // Not the copy beside the tests, which keeps files that have since been deleted.
    public static readonly string Content = Path.Combine(Root, "content");

    [Fact]
    public void TheClipsSayWhatTheScriptSays()
    {
        var script = VoiceScript.Read(Content);

        Assert.Empty(script.Faults);
        Assert.Empty(script.Clips.Where(clip => !clip.IsRecorded(Content)).Select(clip => clip.File));
        Assert.Empty(script.Leftovers(Content));
    }

    [Theory]
    [InlineData(5, "qo-53")]
    [InlineData(4, "qo-58")]
    [InlineData(3, "vq-33")]
    [InlineData(7, "qo-59", "qo-60")]
    [InlineData(4, "xw-58")]
    [InlineData(3.5, "qo-68")]
    [InlineData(4, "qo-69")]
    public void LinesThatTheirSceneDoesNotWaitForFitTheirTime(double seconds, params string[] keys)
    {
        var languages = VoiceScript.Read(Content).Clips.Where(c => keys.Contains(c.Key)).GroupBy(c => c.Language);

        Assert.Equal(2, languages.Count());
        Assert.All(languages, clips => Assert.InRange(clips.Sum(clip => Decode(clip.File).Seconds), 0.3, seconds));
    }

    [Fact]
    public void EveryRecipeHasAnAudibleUnclippedSoundAndLoopsHaveNoSeam()
    {
        var recipes = Recipe.ReadAll(Path.Combine(Root, "tools/Pondo.Dev/sounds"));
        var files = Directory.GetFiles(Path.Combine(Content, "Sounds/NonLanguage"));
        Assert.Equal(recipes.Select(r => r.Name).Order(), files.Select(Path.GetFileNameWithoutExtension).Order());

        Assert.All(recipes, recipe =>
        {
            var (samples, seconds) = Decode($"Sounds/NonLanguage/{recipe.Name}.ogg");
            Assert.InRange(samples.Max(Math.Abs), 0.03, 0.9);
            Assert.InRange(samples.Average(), -0.005, 0.005);
            if (recipe.Settings.Number("loop") is var loop and > 0)
            {
                Assert.Equal(loop, seconds, tolerance: 0.001);
                var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStep);
            }
        });
    }

    static (float[] Samples, double Seconds) Decode(string file)
    {
        using VorbisReader clip = new(Path.Combine(Content, file));
        var samples = new float[clip.TotalSamples];
        return (samples[..clip.ReadSamples(samples)], clip.TotalTime.TotalSeconds);
    }

    static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Pondo.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
