/*
 * Checks that preferences outlive a run, recover from a damaged file and bear a folder that can't
 * be written. Each test has its own temporary folder, and Reopen starts the engine on it again, so
 * that values have to come from disk.
 */
namespace Pondo.Tests;

public sealed class PreferencesTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pondo-").FullName;

    private string MainFile => Path.Combine(folder, "preferences.json");

    [Fact]
    public void Values_survive_a_restart_and_read_as_absent_under_another_type()
    {
        Reopen();
        Preferences.SetInt("stars", 3);
        Preferences.SetFloat("volume", 0.3f);
        Preferences.SetString("language", "Русский");
        // No Save comes before this, so ending the run has to write the values.
        Reopen();

        Assert.Equal((3, 0.3f, "Русский"), (Preferences.GetInt("stars"), Preferences.GetFloat("volume"), Preferences.GetString("language")));
        // Each key holds a value of another type, so the caller's default comes back, without
        // conversion.
        Assert.Equal((-1, -1f, "none"), (Preferences.GetInt("volume", -1), Preferences.GetFloat("language", -1), Preferences.GetString("stars", "none")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"stars\": 3")]
    [InlineData("[]")]
    public void A_lost_or_damaged_file_falls_back_to_the_backup_and_then_to_defaults(string? damage)
    {
        Reopen();
        Preferences.SetInt("stars", 2);
        Preferences.Save();
        // The second save needs the first one's file to turn into the backup, which then holds
        // stars = 2.
        Preferences.SetInt("other", 1);
        Preferences.Save();

        // The first pass damages only the main file and reads 2 from the backup; the second
        // damages the backup as well and gets the default 0.
        foreach (var (file, stars) in new[] { (MainFile, 2), (MainFile + ".bak", 0) })
        {
            if (damage is null) File.Delete(file);
            else File.WriteAllText(file, damage);
            using var run = new GameRun(new() { DataFolder = folder });
            Assert.Equal(stars, Preferences.GetInt("stars"));
            Preferences.Save();
            // Left in place, the main file would answer in the next pass and the backup would not
            // be read.
            File.Delete(MainFile);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_warns()
    {
        File.WriteAllText(MainFile, "");
        // A folder can't be made beneath a plain file, so both saves fail, yet just one warning is
        // logged.
        Restart(new() { DataFolder = Path.Combine(MainFile, "impossible") });
        Preferences.SetInt("stars", 3);
        Preferences.Save();
        Preferences.SetInt("stars", 4);
        Preferences.Save();

        Assert.Equal(LogLevel.Warning, Assert.Single(Entries).Level);
        Assert.Equal(4, Preferences.GetInt("stars"));
    }

    private void Reopen() => Restart(new() { DataFolder = folder });
}
