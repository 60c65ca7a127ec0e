using System.Collections.Concurrent;
using Pondo.Dev;

namespace Pondo.Tests;

public sealed class VoicesCommandTests : IDisposable
{
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory();
    readonly ConcurrentBag<string> spoken = [];

    public void Dispose() => content.Delete(recursive: true);

    [Theory]
    [InlineData("qo-1\tAgain.\tСнова.", "qo-1: duplicate key")]
    [InlineData("qo-2\tHello.", "qo-2: no Russian text")]
    [InlineData("qo-2\t\tПривет.", "qo-2: no English text")]
    [InlineData("qo-2\tLet’s go.\tИдём.", "qo-2: the English voice cannot say")]
    [InlineData("qo-2\tTwo.\t2 раза.", "qo-2: the Russian voice cannot say")]
    [InlineData("qo-2\tHello.\tПриве+т.", "qo-2: the Russian voice cannot say")]
    [InlineData("qo-2\tHello.\tПрив+ет.\tlater", "qo-2: \"later\" is not a pause")]
    [InlineData("qo-2\tHello.\tПрив+ет.\t-0.2", "qo-2: \"-0.2\" is not a pause")]
    [InlineData("qo-2\tHello.\tПрив+ет.\t2", "qo-2: \"2\" is not a pause")]
    [InlineData("qo-2\tHello.\tПрив+ет.\t0,2", "qo-2: \"0,2\" is not a pause")]
    [InlineData("qo-2\tHello.\tПрив+ет.\t0.2\tagain", "qo-2: too many columns")]
    [InlineData("ab-2\tHello.\tПривет.", "ab-2: not a key")]
    [InlineData("qo-2/../../x\tHello.\tПривет.", "qo-2/../../x: not a key")]
    public void ABadLineIsReportedByKeyAndNothingIsSpoken(string line, string fault)
    {
        Assert.StartsWith(fault, Assert.Single(Update(Record, "# Scene", "qo-1\tHello.\tПрив+ет.", "", line)));
        Assert.Empty(spoken);
    }

    [Fact]
    public void ALineThatCannotBeSpokenIsReportedByKeyAndTheOthersAreSpoken()
    {
        void Speak(VoiceClip clip, string file)
        {
            if (clip is { Key: "vq-1", Language: "Russian" })
                throw new IOException("not spoken");
            Record(clip, file);
        }

        Assert.Equal(["vq-1 (Russian): not spoken"], Update(Speak, "vq-1\tOh.\tОх.", "ep-zk-1\tOh.\tОй."));
        Assert.Equal(["ep-zk-1 tobbo English", "ep-zk-1 tobbo Russian", "vq-1 papa English"], spoken.Order());
    }

    [Fact]
    public void OnlyChangedLinesAreSpokenAgainAndDroppedLinesLoseTheirClips()
    {
        var clips = VoiceScript.Read(CommittedSoundTests.Content).Clips.Where(c => c.Key is "qo-5" or "qo-6").ToList();
        foreach (var clip in clips)
        {
            var copy = Path.Combine(content.FullName, clip.File);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(Path.Combine(CommittedSoundTests.Content, clip.File), copy);
        }

        Assert.Empty(Update(Record, $"qo-5\tSomething new.\t{clips[1].Text}"));

        Assert.Equal(["qo-5 pondo English"], spoken);
        Assert.Empty(content.GetFiles("qo-6.ogg", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnAnswerStartsWithAPauseAndAnExclamationAtOnceUnlessTheScriptSaysOtherwise()
    {
        var script = new VoiceScript(["# Scene", "qo-1\tHi.\tПрив+ет.", "qo-2\tCome.\tИд+и.", "", "vq-1\tNo.\tНет.",
            "ep-xw-1\tOh!\tОй!", "# Game", "zk-1\tHa!\tХа!", "zk-2\tHo!\tХо!", "# Told",
            "vq-2\tWell.\tНу.\t0", "ep-qo-3\tYes!\tДа!\t0.20", "qo-4\tGo.\tИд+и.\t.3", "xw-2\tOh.\tОх.\t",
            "ep-zk-3\tAh!\tАх!\t0.0"]);

        Assert.Empty(script.Faults);
        Assert.Equal(["qo-1 0", "qo-2 0", "vq-1 0.25", "ep-xw-1 0", "zk-1 0.25", "zk-2 0",
                "vq-2 0", "ep-qo-3 0.2", "qo-4 0.3", "xw-2 0.25", "ep-zk-3 0"],
            script.Clips.Where(clip => clip.Language == "English").Select(clip => $"{clip.Key} {clip.Pause}"));
        Assert.Equal(["Ну.", "Да!"],
            script.Clips.Where(clip => clip is { Language: "Russian", Key: "vq-2" or "ep-qo-3" }).Select(clip => clip.Text));
    }

    [Fact]
    public void AClipWhosePauseNoLongerFitsIsSpokenAgain()
    {
        // In the committed script qo-6 answers Papa; alone it starts at once.
        var clip = VoiceScript.Read(CommittedSoundTests.Content).Clips.First(c => c.Key == "qo-6");
        Assert.Equal(VoiceClip.AnswerPause, clip.Pause);
        var copy = Path.Combine(content.FullName, clip.File);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(Path.Combine(CommittedSoundTests.Content, clip.File), copy);

        Assert.Empty(Update(Record, $"qo-6\t{clip.Text}\tП+апа!"));

        Assert.Contains("qo-6 pondo English", spoken);
    }

    void Record(VoiceClip clip, string file) => spoken.Add($"{clip.Key} {clip.Speaker} {clip.Language}");

    List<string> Update(Action<VoiceClip, string> speak, params string[] script)
    {
        File.WriteAllLines(Path.Combine(content.FullName, "script.tsv"), script);
        return VoicesCommand.Update(content.FullName, all: false, speak);
    }
}
