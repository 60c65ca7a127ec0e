// Wins stars and saves them as the game does, until it is killed. It prints the stars of the 14 levels on one line:
// first those that it found in the data folder, then those that it holds each time a save has returned. Once every
// level has its three stars, it goes on saving other progress, which writes the stars again each time.
using var run = new GameRun(new() { DataFolder = args[0] });
var levels = Enumerable.Range(1, PointOnMap.maxLevelOrder).ToArray();
int Stars(int level) => Preferences.GetInt(PointOnMap.PointKey(level), -1);
void Tell() => Console.WriteLine(string.Join(' ', levels.Select(Stars)));

Tell();
while (true)
{
    if (Array.Find(levels, level => Stars(level) < 3) is var level and > 0)
    {
        PointOnMap.SetLevelDone(level, Math.Max(Stars(level), 0) + 1);
    }
    else
    {
        Preferences.SetInt("saves", Preferences.GetInt("saves") + 1);
        Preferences.Save();
    }

    Tell();
}
