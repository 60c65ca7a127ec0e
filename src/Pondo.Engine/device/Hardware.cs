using System.Globalization;
using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>Figures about the machine, for developers to read. What cannot be found out is 0.</summary>
public static class Hardware
{
    private const string ProcessorFacts = "/proc/cpuinfo";

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int ProcessorMegahertz =>
        File.Exists(ProcessorFacts)
        && File.ReadLines(ProcessorFacts).FirstOrDefault(line => line.StartsWith("cpu MHz")) is { } found
        && float.TryParse(found.Split(':')[^1], CultureInfo.InvariantCulture, out var megahertz)
            ? (int)megahertz
            : 0;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>OpenGL has no portable way to ask.</summary>
    public static int GraphicsMemoryMegabytes => 0;
}
