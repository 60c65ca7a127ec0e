/*
 * Turns the content of a text file into one language's table and looks texts up in it. TryParse
 * picks a reader by format; the readers return entries, return null or throw, and both kinds of
 * failure become false with a null result. An entry that lacks its key or text is kept with an
 * empty string in that place, so one incomplete entry does not cost the whole table.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace JOV.Localization;

public readonly record struct LocalTextData(string key, string text);

/// <summary>One language's texts by key.</summary>
public sealed partial class LocalizationText(LocalTextData[] data)
{
    public const string Missing = "####";

    public Languages.Language loaded_lang { get; set; }

    public IReadOnlyList<LocalTextData> data { get; } = data;

    /// <summary>The first text of exactly that key. With neither that nor a default, an error is logged.</summary>
    public string this[string key, string? defVal]
    {
        get
        {
            // Keys are compared with case, unlike clip names, and a lookup walks the entries in
            // file order, so its cost grows with the table.
            foreach (var entry in data)
            {
                if (entry.key == key) return entry.text;
            }

            if (!string.IsNullOrEmpty(defVal)) return defVal;
            Log.Error($"LocalizationManager: Text with key '{key}'  does not exist .");
            return Missing;
        }
    }

    /// <summary>False for whatever is not a table in that format.</summary>
    /// <param name="lang_key">The column to take from a comma-separated table.</param>
    public static bool TryParse(string content, TextFormat format, [NotNullWhen(true)] out LocalizationText? result, string lang_key)
    {
        LocalTextData[]? entries;
        // The listed exceptions are what the readers throw for malformed content or an unexpected
        // structure; others pass through to the caller.
        try
        {
            entries = format switch
            {
                TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ReadJson(content),
                TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ReadXml(content),
                TextFormat.Obsolete => ReadCommaSeparated(content, lang_key),
                _ => null,
            };
        }
        catch (Exception e) when (e is JsonException or XmlException or InvalidOperationException or KeyNotFoundException)
        {
            entries = null;
        }

        result = entries is null ? null : new(entries);
        return result is not null;
    }

    private static LocalTextData[] ReadJson(string content)
    {
        using var json = JsonDocument.Parse(content);
        // A missing "data" or a value that is neither string nor null throws, which rejects the
        // table. The array is filled before the document it reads from is disposed.
        return [.. json.RootElement.GetProperty("data").EnumerateArray().Select(entry => new LocalTextData(Member(entry, "key"), Member(entry, "text")))];

        static string Member(JsonElement entry, string name) => entry.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
    }

    private static LocalTextData[]? ReadXml(string content)
    {
        using var reader = XmlReader.Create(new StringReader(content), new() { DtdProcessing = DtdProcessing.Prohibit });
        // A different root or no "data" element gives null and so a failed parse, while an empty
        // "data" element gives a valid table without entries.
        return XDocument.Load(reader).Element("LocalizationText")?.Element("data")?.Elements("String")
            .Select(entry => new LocalTextData(entry.Attribute("key")?.Value ?? "", entry.Attribute("text")?.Value ?? ""))
            .ToArray();
    }

    private static LocalTextData[]? ReadCommaSeparated(string content, string lang_key)
    {
        var rows = content.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(line => CommaOutsideQuotes().Split(line).Select(cell => cell.Trim().Trim('"').Replace("\\", "").Trim()).ToArray())
            .ToArray();
        if (rows.Length == 0) return null;
        // The first row names the columns, so their order is free, but both "Keys" and the
        // language's column must be there.
        var (keys, texts) = (Array.IndexOf(rows[0], "Keys"), Array.IndexOf(rows[0], lang_key));
        if (keys < 0 || texts < 0) return null;
        return [.. rows.Skip(1).Select(row => new LocalTextData(row.ElementAtOrDefault(keys) ?? "", row.ElementAtOrDefault(texts) ?? ""))];
    }

    /// <summary>
    /// Splits at a comma followed by an even number of quotes. In a,"b,c" the first comma has two
    /// after it and splits; the second has one and stays in its cell.
    /// </summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex CommaOutsideQuotes();
}
