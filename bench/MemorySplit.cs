namespace Creakhouse.Bench;

/// <summary>Where the resident memory lies: the collector's part, the process's other memory, mapped files.</summary>
internal static class MemorySplit
{
    private const double MB = 1048576.0;

    /// <summary>One line; the split by kind of page is read from the system where it tells it (Linux).</summary>
    public static string Now()
    {
        var gc = GC.GetGCMemoryInfo();
        string managed = $"managed heap {GC.GetTotalMemory(false) / MB:0.0} MB, the collector's committed {gc.TotalCommittedBytes / MB:0.0} MB";
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return managed;
        double anon = 0, file = 0, shared = 0;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("RssAnon:")) anon = Kb(line);
            else if (line.StartsWith("RssFile:")) file = Kb(line);
            else if (line.StartsWith("RssShmem:")) shared = Kb(line);
        }
        return $"resident {anon + file + shared:0.0} MB: {anon:0.0} MB the process's own ({managed}; the rest native: the GL driver's textures, buffers and programs, the runtime), " +
               $"{file:0.0} MB mapped files (code: the runtime, the game, the GL driver and its compiler), {shared:0.0} MB shared";
    }

    private static double Kb(string line) => double.Parse(line.Split(':')[1].Trim().Split(' ')[0]) / 1024.0;
}
