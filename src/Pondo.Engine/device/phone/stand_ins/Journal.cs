using System.Text.Json;

namespace Pondo.Engine;

/// <summary>A file in the data folder with one JSON object on each line.</summary>
internal sealed class Journal(string name)
{
    private string FullPath => Path.Combine(Device.DataFolder, name);

    public void Append(object entry)
    {
        Directory.CreateDirectory(Device.DataFolder);
        File.AppendAllText(FullPath, JsonSerializer.Serialize(entry) + "\n");
    }

    public JsonElement[] Read() =>
        File.Exists(FullPath) ? [.. File.ReadLines(FullPath).Select(line => JsonElement.Parse(line))] : [];
}
