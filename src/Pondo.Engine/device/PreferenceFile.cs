/*
 * Loads preferences.json from the data folder in the constructor, serves reads and writes from
 * memory, and writes the whole set back on Save or Dispose if something has changed. A save
 * completes a .tmp file first, then moves a sound main file to .bak and the new one into its
 * place. Reading falls back to .bak when the main file is missing or unreadable. Without a data
 * folder the values live in memory alone.
 */
using System.Text.Json;

namespace Pondo.Engine;

/// <summary>Numbers and texts by key in a JSON file that being killed in the middle of a save cannot spoil.</summary>
internal sealed class PreferenceFile : IDisposable
{
    private readonly string? path;
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool changed;
    /// <summary>
    /// Whether the file at path was read or written whole, and so may become the backup.
    /// </summary>
    private bool mainIsSound;
    private bool warned;

    public PreferenceFile()
    {
        if (GameRun.Current.Options.DataFolder is not { } folder) return;
        path = Path.Combine(folder, "preferences.json");
        mainIsSound = TryRead(path);
        // Values taken from the backup count as a change, so the next Save restores the main file
        // even if nothing is set.
        if (!mainIsSound) changed = TryRead(path + ".bak");
    }

    /// <summary>A double, a string, or null for none.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            // Equals compares the boxed contents, so storing 3.0 over 3.0, or removing an absent
            // key, causes no write.
            changed |= !Equals(this[key], value);
            if (value is null) values.Remove(key);
            else values[key] = value;
        }
    }

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        if (!changed || path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var fresh = path + ".tmp";
            Write(fresh);

            // A damaged file must not push a good backup out.
            if (mainIsSound && File.Exists(path)) File.Move(path, path + ".bak", overwrite: true);
            // Killed between the two moves, the game finds no main file at the next start and
            // reads .bak. If a move fails, changed stays set and the next Save tries again.
            File.Move(fresh, path, overwrite: true);
            (changed, mainIsSound) = (false, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on, and the next saves would only say the same again.
            if (!warned) Log.Warning($"Progress could not be saved to {path}: {e.Message}");
            warned = true;
        }
    }

    public void Dispose() => Save();

    private void Write(string file)
    {
        using var stream = File.Create(file);
        using (var json = new Utf8JsonWriter(stream, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is double number) json.WriteNumber(key, number);
                else json.WriteString(key, (string)value);
            }

            json.WriteEndObject();
        }

        // The JSON writer must be disposed by now, as that empties its buffer into the stream. The
        // contents are then forced to the disk before Save renames the file.
        stream.Flush(flushToDisk: true);
    }

    private bool TryRead(string file)
    {
        if (!File.Exists(file)) return false;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number
                    && entry.Value.TryGetDouble(out var number) && double.IsFinite(number)) values[entry.Name] = number;
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be read: {e.Message}");
            // Drops entries read before the failure, so that they don't mix with those of the
            // backup.
            values.Clear();
            return false;
        }
    }
}
