using System.CommandLine;
using Pondo.Autoplay;
using Pondo.Dev;
using SkiaSharp;

namespace Pondo.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_launch_options_reach_the_run()
    {
        RootCommand command = [];
        LaunchOptions options = new(command);
        var launch = options.Read(command.Parse(
            "--scene initscene --age 5 --language russian --platform ios --seed 9 --size 640x400 --software"));
        var run = launch.ToRunOptions();
        Assert.Equal(((640, 400), Surface.Software), (launch.Size, launch.Surface));
        Assert.Equal(("InitScene", Platform.Ios, 9), (run.FirstScene, run.Platform, run.Seed));
        Assert.Equal(("5", "Russian"), (run.Arguments["age"], run.Arguments["language"]));
    }

    [Theory]
    [InlineData("monkey --age 3", "--age")]
    [InlineData("monkey --size 0x10", "--size")]
    [InlineData("monkey --seed many", "--seed takes a whole number")]
    [InlineData("monkey --language Klingon", "Klingon")]
    [InlineData("monkey --scene Nowhere", "Nowhere")]
    [InlineData("monkey --fast", "--fast")]
    [InlineData("monkey --opengl --software", "--opengl and --software")]
    [InlineData("shot InitScene --at 1,soon", "soon")]
    [InlineData("shot InitScene --at 1..5/0", "1..5/0")]
    [InlineData("shot InitScene --play", "no scripted player")]
    public void A_mistake_ends_with_one_line_that_names_it(string line, string named)
    {
        var (code, errors) = Run(line);
        Assert.NotEqual(0, code);
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("fail", 1, "broken")]
    [InlineData("fail --fast", 2, null)]
    public void A_failure_is_also_told_once_its_line_is_printed_and_a_mistake_is_only_printed(
        string line, int expectedCode, string? told)
    {
        Command fail = new("fail");
        fail.SetAction((Action<ParseResult>)(_ => throw new PlayException("broken")));
        InvocationConfiguration console = new() { Output = TextWriter.Null, Error = new StringWriter() };
        List<string> printed = [];

        var code = LaunchOptions.Invoke<PlayException>(
            new RootCommand { fail }, line.Split(' '), console, _ => printed.Add(console.Error.ToString()!));

        Assert.Equal(expectedCode, code);
        Assert.Equal(told is null ? [] : [told + Environment.NewLine], printed);
    }

    [Fact]
    public void A_wrong_scene_is_told_every_scene_there_is()
    {
        var (_, errors) = Run("shot Nowhere");
        var list = errors.Split("The scenes are ")[1];
        var names = list[..list.IndexOf('.', StringComparison.Ordinal)].Split(", ");
        Assert.Equal(Launch.Catalog.SceneNames.Order(), names.Order());
        Assert.Contains("mini_game_8_snowman", names);
    }

    [Fact]
    public void Shot_leaves_a_picture_for_each_time_and_a_sheet()
    {
        var folder = Directory.CreateTempSubdirectory("pondo-");
        try
        {
            Run($"shot InitScene --at 0.5,1..2/1 --size 320x180 --out {folder.FullName}");
            Assert.Equal(
                ["InitScene-000.5s.png", "InitScene-001s.png", "InitScene-002s.png", "InitScene-sheet.png"],
                folder.GetFiles().Select(file => file.Name).Order());
            Assert.Equal(320, SKBitmap.DecodeBounds(Path.Combine(folder.FullName, "InitScene-001s.png")).Width);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int Code, string Errors) Run(string line)
    {
        RootCommand root = [ShotCommand.Create(), MonkeyCommand.Create()];
        InvocationConfiguration console = new() { Output = TextWriter.Null, Error = new StringWriter() };
        return (LaunchOptions.Invoke<PlayException>(root, line.Split(' '), console), console.Error.ToString()!);
    }
}
