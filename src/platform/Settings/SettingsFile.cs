using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Creakhouse.Platform;

/// <summary>
/// The settings file on disk, safe when several games share it. A write goes to a temporary file
/// of its own (named for the process and the write, created new), is flushed to disk and renamed
/// over the file, so a reader sees the old file or the new one, never a part. A read that meets
/// an empty or unfinished file waits briefly for the writer before it believes it.
/// </summary>
public static class SettingsFile
{
    private const string TempEnd = ".tmp";
    private const int ReadTries = 8;
    private const int ReadPauseMs = 20;
    private const int MaxAsideNumber = 1000;
    private static int _writes;

    /// <summary>Called on the reading thread before each pause of a read that waits (tests finish the file there).</summary>
    [ThreadStatic] internal static Action WhileWaiting;

    public readonly record struct ReadResult(Dictionary<string, int> Values, string Broken);

    /// <summary>The file a write lands in: the link's final target when the path is a link, so the link stays one.</summary>
    public static string Target(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return path;
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException) { return path; }
        catch (UnauthorizedAccessException) { return path; }
    }

    /// <summary>Reads and parses the file; <see cref="ReadResult.Broken"/> says why it could not be, after the retries.</summary>
    public static ReadResult Read(string file, long maxBytes)
    {
        ReadResult result = default;
        for (int attempt = 1; ; attempt++)
        {
            bool unfinished;
            try
            {
                // A settings file is a few hundred bytes; anything huge is not ours.
                if (new FileInfo(file).Length > maxBytes) return new(null, "far too large");
                var bytes = File.ReadAllBytes(file);
                result = Parse(bytes);
                // Every write ends with a line end: a file without one may still be being written.
                unfinished = bytes.Length == 0 || bytes[^1] != (byte)'\n' || result.Broken != null;
            }
            catch (FileNotFoundException) { return new(new(), null); }
            catch (DirectoryNotFoundException) { return new(new(), null); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new(null, e.Message);
            }
            if (!unfinished || attempt == ReadTries) return result;
            WhileWaiting?.Invoke();
            Thread.Sleep(ReadPauseMs);
        }
    }

    private static ReadResult Parse(byte[] bytes)
    {
        string text;
        try { text = new UTF8Encoding(false, true).GetString(bytes); }
        catch (DecoderFallbackException e) { return new(null, $"not text ({e.GetType().Name})"); }
        var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Hand-edited files may carry spaces around the '='.
            int eq = line.LastIndexOf('=');
            string key = eq > 0 ? line[..eq].Trim() : null;
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
                || !SettingsStore.IsValidKey(key))
                return new(null, $"line {lineNo} is not key=number");
            parsed[key] = v;
        }
        return new(parsed, null);
    }

    /// <summary>
    /// Moves an unreadable file to the first free name of settings.txt.corrupt,
    /// settings.txt.corrupt.2, … so every one is kept; null (and why) when it could not be moved.
    /// </summary>
    public static string MoveAside(string file, out string error)
    {
        error = null;
        for (int n = 1; n <= MaxAsideNumber; n++)
        {
            string aside = n == 1 ? file + ".corrupt" : $"{file}.corrupt.{n}";
            if (File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget != null) continue;
            try
            {
                File.Move(file, aside, overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                // Another game may have taken this name a moment ago; any other failure is final.
                if (!File.Exists(aside) && !Directory.Exists(aside)) return null;
            }
        }
        error ??= $"every name up to .corrupt.{MaxAsideNumber} is taken";
        return null;
    }

    /// <summary>Writes the whole file anew through a temporary file of this write's own; null on success, else why not.</summary>
    public static string Replace(string file, byte[] content)
    {
        string dir = Path.GetDirectoryName(file)!;
        string tmp = Path.Combine(dir, $".{Path.GetFileName(file)}.{Environment.ProcessId}.{Interlocked.Increment(ref _writes)}{TempEnd}");
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(content, 0, content.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(tmp); } catch (Exception) { }
            return e.Message;
        }
    }

    /// <summary>
    /// Removes the temporary files of writes that were killed before their rename: those of a
    /// process that no longer runs. A running game's write under way is left alone.
    /// </summary>
    public static void RemoveLeftovers(string file)
    {
        try
        {
            string dir = Path.GetDirectoryName(file)!;
            string prefix = "." + Path.GetFileName(file);
            if (!Directory.Exists(dir)) return;
            foreach (var tmp in Directory.EnumerateFiles(dir, prefix + "*" + TempEnd))
            {
                // ".settings.txt.PID.N.tmp", or ".settings.txt.tmp" from before writes had names of their own.
                string middle = Path.GetFileName(tmp)[prefix.Length..^TempEnd.Length];
                if (middle.Length > 0 && middle[0] != '.') continue;
                string[] parts = middle.Split('.');
                bool dead = parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)
                    || !IsRunning(pid);
                if (dead) try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
