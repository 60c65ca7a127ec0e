using System.Text.Json;
using System.Text.Json.Nodes;
using JOV;

namespace Pondo.Tests;

internal static class TestSettings
{
    /// <summary>Runs with the shipped settings but for the members of an object such as <c>new { a = 1 }</c>.</summary>
    public static RunOptions WithSettings(this RunOptions options, object changes)
    {
        var shipped = File.ReadAllText(Path.Combine(Resources.Root, JOVSettings.ResourcePath));
        var settings = JsonNode.Parse(
            options.ResourceOverrides.GetValueOrDefault(JOVSettings.ResourcePath) ?? shipped)!;
        foreach (var (name, value) in JsonSerializer.SerializeToNode(changes)!.AsObject())
        {
            settings[name] = value?.DeepClone();
        }

        return options.WithResource(JOVSettings.ResourcePath, settings.ToJsonString());
    }

    /// <summary>Runs with a text in place of a resource; null makes the resource missing.</summary>
    public static RunOptions WithResource(this RunOptions options, string path, string? text) => options with
    {
        ResourceOverrides = new Dictionary<string, string?>(options.ResourceOverrides) { [path] = text },
    };
}
