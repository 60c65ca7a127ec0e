using System.Globalization;
using System.Text.Json;

namespace Pondo.Engine;

/// <summary>The bundles on a server and their hashes, stored as a JSON object of names and 32 hex digits.</summary>
public sealed class BundleManifest(OrderedDictionary<string, UInt128> hashes)
{
    /// <summary>Its name in the bundle that carries it.</summary>
    public const string AssetName = "AssetBundleManifest";
    public const string Extension = ".json";

    public IReadOnlyList<string> Names => hashes.Keys;

    /// <summary>0 for a bundle that is not listed.</summary>
    public UInt128 HashOf(string name) => hashes.GetValueOrDefault(name);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        new OrderedDictionary<string, string>(hashes.Select(h => KeyValuePair.Create(h.Key, $"{h.Value:x32}"))));

    internal static BundleManifest? Parse(byte[] json)
    {
        try
        {
            if (JsonSerializer.Deserialize<OrderedDictionary<string, string?>>(json) is not { } listed) return null;
            OrderedDictionary<string, UInt128> hashes = [];
            foreach (var (name, digits) in listed)
            {
                if (!UInt128.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var hash)) return null;
                hashes[name] = hash;
            }

            return new(hashes);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
