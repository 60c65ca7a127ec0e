namespace Pondo.Dev;

/// <summary>What this process holds in memory, as the system counts it.</summary>
internal static class Memory
{
    /// <summary>
    /// The peak and the present resident size; of the present, what is not mapped from a file, and the managed heap; in
    /// megabytes.
    /// </summary>
    public static string Describe()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        return $"peak {Megabytes(Status("VmHWM")):0} MB, now {Megabytes(Status("VmRSS")):0} MB "
            + $"(not in files {Megabytes(Status("RssAnon")):0} MB; "
            + $"managed {Megabytes(managed):0} MB live of {Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes):0} MB)";
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    // Lines such as "VmHWM:    123456 kB"; where there is no such file, the process's own figure has to do.
    private static long Status(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return field == "VmRSS" ? Environment.WorkingSet : 0;
        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0]) * 1024;
    }
}
