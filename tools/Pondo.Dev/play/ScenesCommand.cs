using System.CommandLine;

namespace Pondo.Dev;

/// <summary>./dev scenes: the scenes in the build, one a line.</summary>
internal static class ScenesCommand
{
    public static Command Create()
    {
        Command command = new("scenes", "List the scenes in the build.");
        command.SetAction(parsed =>
        {
            foreach (var scene in Launch.Catalog.SceneNames) parsed.InvocationConfiguration.Output.WriteLine(scene);
        });
        return command;
    }
}
