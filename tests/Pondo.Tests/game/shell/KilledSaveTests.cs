/*
 * Checks that stars reported as saved survive the sudden death of the process that writes them.
 * Lanes run in parallel, each with its own folder and seeded dice; a lane starts the saver,
 * compares the stars it finds with those last reported, and kills it after a random pause.
 */
using System.Diagnostics;

namespace Pondo.Tests;

/// <summary>Kills a program that wins and saves stars as the game does, and starts it again on its folder.</summary>
public sealed class KilledSaveTests
{
    private const int Lanes = 4;
    private const int KillsInEach = 50;

    private static readonly string Saver = Path.Combine(AppContext.BaseDirectory, "Pondo.Saver.dll");

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    [Fact]
    public void Killing_the_game_while_it_saves_never_loses_a_star_that_was_stored() =>
        Parallel.For(0, Lanes, lane =>
        {
            var folder = Directory.CreateTempSubdirectory("pondo-").FullName;
            var dice = new Random(lane);
            // -1 is below any number of stars, so the first round accepts whatever the saver
            // finds.
            var stored = Enumerable.Repeat(-1, PointOnMap.maxLevelOrder).ToArray();
            try
            {
                for (var kill = 0; kill <= KillsInEach; kill++)
                {
                    using var saver = Process.Start(new ProcessStartInfo(Dotnet, [Saver, folder])
                    {
                        RedirectStandardOutput = true,
                    })!;
                    var found = Stars(saver.StandardOutput.ReadLine());
                    Assert.True(
                        found.Length == stored.Length && found.Zip(stored).All(level => level.First >= level.Second),
                        $"After {kill} kills, [{Join(found)}] stars were found of [{Join(stored)}].");

                    // After its first save, it spends most of its time saving: the kill lands in one or between two.
                    var saved = saver.StandardOutput.ReadLine() + "\n";
                    Thread.Sleep(dice.Next(6));
                    saver.Kill();
                    saver.WaitForExit();
                    // Lines still in the pipe are read after the kill, as those saves were
                    // reported too.
                    saved += saver.StandardOutput.ReadToEnd();
                    // Text after the last line break may be cut short and is dropped: of "0 1\n0
                    // 2\n0" the line "0 2" is kept.
                    stored = Stars(saved[..saved.LastIndexOf('\n')].Split('\n')[^1]);
                }

                Assert.All(stored, stars => Assert.Equal(3, stars));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });

    private static string Join(int[] stars) => string.Join(' ', stars);

    /// <summary>
    /// A saver that ends without output gives null, and the empty array then fails the length
    /// check.
    /// </summary>
    private static int[] Stars(string? line) => line?.Split(' ').Select(int.Parse).ToArray() ?? [];
}
