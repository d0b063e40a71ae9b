/*
 * Puts the settings file through hard conditions on a real disk and checks that the player's
 * values survive or, where they cannot be written, that the store carries on in memory. Most tests
 * prepare the path, open a store on it through Open, write a value, and then look at the file, the
 * files beside it and the collected log lines. Unreadable files are expected under the same name
 * with .corrupt added, and unfinished writes as hidden .tmp files that carry a process id. One
 * test starts further processes, which run OpenAndWriteAgainAndAgain on the same file.
 */
using System.Diagnostics;
using System.Text;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Persistence;

/// <summary>The settings file under several games at once, killed writes, links, devices and names already taken.</summary>
public sealed class SettingsFileSafetyTests : IDisposable
{
    /// <summary>
    /// A whole file with a known header, a level and a key the game does not use, which shows
    /// whether foreign entries survive a rewrite.
    /// </summary>
    private const string Kept = "# creakhouse settings\nDiffData=3\nkeepMe=77\n";
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own directory and its own
    /// log.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("creakhouse-settings-").FullName;
    private readonly List<string> _log = new();
    private string FilePath => Path.Combine(_dir, "settings.txt");

    public void Dispose()
    {
        // A failed clean-up is ignored so that it cannot turn a passing test into a failing one.
        try { Directory.Delete(_dir, recursive: true); } catch { }
    }

    private SettingsStore Open(string path = null) => SettingsStore.Open(path ?? FilePath, _log.Add);

    private string[] Leftovers() => Directory.GetFiles(_dir, ".settings.txt*.tmp");

    [Fact]
    public void Three_games_writing_one_file_at_once_never_show_it_empty_nor_start_from_defaults()
    {
        File.WriteAllText(FilePath, Kept);
        var writers = Enumerable.Range(1, 3).Select(i => OwnProcess.Start(typeof(SettingsFileSafetyTests), nameof(OpenAndWriteAgainAndAgain), FilePath, i, 1000)).ToList();
        int reads = 0, bad = 0;
        string firstBad = null;
        // Reads the file as fast as it can while the writers run. A read that fails with an
        // IOException is tried again and not counted; only text that was actually read is judged.
        while (writers.Any(w => !w.Process.HasExited))
        {
            string text;
            try { text = File.ReadAllText(FilePath); } catch (IOException) { continue; }
            reads++;
            // A whole file has its header, its final newline and the shared key, so an empty or
            // half-written one fails at least one of the three.
            if (!text.StartsWith("# creakhouse settings\n") || !text.EndsWith('\n') || !text.Contains("keepMe=77\n")) { bad++; firstBad ??= text; }
        }
        // The loop ends when the processes have exited, whether they passed or not, so each result
        // is checked here.
        foreach (var w in writers) using (w) OwnProcess.AssertPassed(w);

        Assert.True(bad == 0, $"{bad} of {reads} reads during the writes saw a file that was not whole, the first: '{firstBad}'");
        var after = Open();
        Assert.True(after.GetInt("keepMe") == 77 && after.GetInt("DiffData") == 3, "a value every game kept was lost");
        Assert.True(Leftovers().Length == 0, "temporary files were left: " + string.Join(", ", Leftovers()));
        // A file set aside would mean that some game had taken a write in progress for a broken
        // file.
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt*"));
    }

    /// <summary>One of the games of the test above: starts again and again, each time checking it read the shared values, and writes.</summary>
    public static void OpenAndWriteAgainAndAgain(string path, int writer, int rounds)
    {
        // The store is opened anew in each round, so 1000 rounds test as many starts as writes.
        // Each game writes a key of its own, while the shared values must read the same
        // throughout.
        for (int round = 1; round <= rounds; round++)
        {
            var log = new List<string>();
            var s = SettingsStore.Open(path, log.Add);
            if (s.GetInt("keepMe") != 77 || s.GetInt("DiffData") != 3)
                throw new Exception($"game {writer} started {round} read keepMe={s.GetInt("keepMe")} DiffData={s.GetInt("DiffData")}: {string.Join("; ", log)}");
            s.SetInt("game" + writer, round);
            if (s.LastWriteFailed || log.Count > 0) throw new Exception($"game {writer} write {round}: {string.Join("; ", log)}");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("# creakhouse settings\nDiffData=3\nkee")]
    public void A_read_that_meets_a_file_still_being_written_waits_for_it_instead_of_starting_from_defaults(string meanwhile)
    {
        File.WriteAllText(FilePath, meanwhile);
        int waits = 0;
        // The hook runs each time the reader waits. The first wait changes nothing and the second
        // completes the file, so a reader that gave up after one wait would fail.
        SettingsFile.WhileWaiting = () => { if (++waits == 2) File.WriteAllText(FilePath, Kept); };
        try
        {
            var s = Open();
            Assert.True(s.GetInt("keepMe") == 77 && s.GetInt("DiffData") == 3, "the file finished while the game waited was not read");
        }
        finally { SettingsFile.WhileWaiting = null; }
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt*"));
        Assert.Empty(_log);
    }

    /// <summary>
    /// The aside names count up: .corrupt, then .corrupt.2, then .corrupt.3. Writing a value after
    /// each opening leaves a good file at the path, which the next round replaces with a broken
    /// one.
    /// </summary>
    [Fact]
    public void Every_unreadable_file_is_kept_aside_under_a_number_of_its_own()
    {
        var contents = new[] { "one=", "two=", "three=" };
        foreach (var c in contents)
        {
            File.WriteAllText(FilePath, c);
            Open().SetInt("DiffData", 1);
        }
        Assert.Equal("one=", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal("two=", File.ReadAllText(FilePath + ".corrupt.2"));
        Assert.Equal("three=", File.ReadAllText(FilePath + ".corrupt.3"));
    }

    [Fact]
    public void A_folder_in_the_way_of_the_aside_name_is_passed_over_and_the_unreadable_file_kept()
    {
        // The first aside name is taken by a folder, so the file must go to the next number.
        Directory.CreateDirectory(FilePath + ".corrupt");
        File.WriteAllText(FilePath, "broken=");
        Open().SetInt("DiffData", 1);
        Assert.True(File.Exists(FilePath + ".corrupt.2") && File.ReadAllText(FilePath + ".corrupt.2") == "broken=", "the unreadable file was not kept");
        Assert.True(Open().GetInt("DiffData") == 1, "the store did not write after setting the file aside");
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_aside_is_kept_as_it_is_and_the_game_runs_in_memory()
    {
        // A name so long that no longer name fits beside it in the folder.
        string path = Path.Combine(_dir, new string('s', 250));
        // The name has 250 characters, and with .corrupt added it would have 258, more than the
        // 255 that common file systems allow.
        File.WriteAllText(path, "broken=");
        var s = Open(path);
        s.SetInt("DiffData", 2);
        s.SetInt("slideData", 300);

        Assert.Equal("broken=", File.ReadAllText(path));
        Assert.True(s.GetInt("DiffData") == 2 && s.GetInt("slideData") == 300, "values were not held in memory");
        Assert.True(s.InMemoryReason != null && s.LastWriteFailed, "the store did not say it runs in memory");
        // Two values were set, yet the log must hold a single line.
        Assert.True(_log.Count == 1 && _log[0].Contains("kept as it is"), "wanted one line saying the file is kept: " + string.Join(" | ", _log));
    }

    [Fact]
    public void A_settings_path_that_is_a_link_writes_through_to_its_target()
    {
        string target = Path.Combine(_dir, "real", "settings.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, Kept);
        File.CreateSymbolicLink(FilePath, target);

        var s = Open();
        Assert.Equal(77, s.GetInt("keepMe"));
        s.SetInt("DiffData", 1);

        // Replacing a file by renaming another over it would destroy the link, so the link itself
        // is checked before the target is opened by its own path.
        Assert.True(new FileInfo(FilePath).LinkTarget == target, "the link was replaced by a plain file");
        var real = SettingsStore.Open(target);
        Assert.True(real.GetInt("DiffData") == 1 && real.GetInt("keepMe") == 77, "the link's target does not hold the new value");
    }

    public static TheoryData<string> NotPlainFiles => new() { "a folder", "a pipe", "a device" };

    [SkippableTheory]
    [MemberData(nameof(NotPlainFiles))]
    public void A_settings_path_that_is_not_a_plain_file_is_left_alone_and_the_game_runs_in_memory(string what)
    {
        // Folders can be made on each system, so only the other two kinds are skipped on Windows.
        Skip.If(what != "a folder" && OperatingSystem.IsWindows(), "pipes and devices by path are unix");
        string path = Path.Combine(_dir, "odd");
        FileKind kind = what switch { "a folder" => FileKind.Folder, "a pipe" => FileKind.Pipe, _ => FileKind.Device };
        if (kind == FileKind.Folder) Directory.CreateDirectory(path);
        else Skip.IfNot(Run(kind == FileKind.Pipe ? "mkfifo" : "mknod", path, kind == FileKind.Pipe ? null : "c 1 3"),
            $"{what} cannot be made here (mknod needs root)");

        var s = Open(path);
        s.SetInt("DiffData", 2);
        // The second write shows that the store goes on holding new values and does not log the
        // same cause again.
        s.SetInt("DiffData", 3);

        Assert.True(FileKinds.Of(path) == kind, $"{what} at the settings path was replaced");
        Assert.True(s.GetInt("DiffData") == 3 && s.InMemoryReason != null, "the values were not kept in memory");
        Assert.True(_log.Count == 1 && _log[0].Contains($"is {what}, not a settings file"), "wanted one clear line: " + string.Join(" | ", _log));
    }

    /// <summary>
    /// True only if the tool ran and succeeded. A tool that is not installed raises Win32Exception
    /// and gives false, so the caller skips the test instead of failing it.
    /// </summary>
    private static bool Run(string tool, string path, string more)
    {
        try
        {
            using var p = Process.Start(tool, more == null ? new[] { path } : new[] { path }.Concat(more.Split(' ')).ToArray());
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Fact]
    public void A_failing_write_is_logged_once_per_cause_and_again_only_after_a_write_succeeded()
    {
        string blocker = Path.Combine(_dir, "blocked");
        // A plain file stands where the settings folder should be, so nothing can be created
        // beneath it and each write fails for the same reason.
        File.WriteAllText(blocker, "");
        var s = Open(Path.Combine(blocker, "settings.txt"));
        for (int v = 1; v <= 100; v++) s.SetInt("slideData", v);
        Assert.True(_log.Count == 1, $"100 failed writes logged {_log.Count} lines");

        File.Delete(blocker);
        // With the file gone, this write must create the folder itself. Its success also ends the
        // silence about the earlier cause, which is why the next run of failures adds a second
        // line.
        s.SetInt("slideData", 500);
        Assert.False(s.LastWriteFailed, "the write after the cause went away failed");
        // The path is a folder by now, hence the recursive delete before the plain file is put
        // back.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "");
        for (int v = 1; v <= 100; v++) s.SetInt("slideData", v);
        Assert.True(_log.Count == 2, $"the failure after a good write should be logged once more; {_log.Count} lines");
    }

    [Fact]
    public void The_temporary_file_of_a_killed_write_is_removed_at_the_next_start_but_a_running_games_is_not()
    {
        int gone;
        // Starting a short process and waiting for its end gives an id that belonged to a real
        // process which no longer runs.
        using (var ended = Process.Start("true")!) { ended.WaitForExit(); gone = ended.Id; }
        string dead = Path.Combine(_dir, $".settings.txt.{gone}.1.tmp");
        // The test's own process id stands for a running game, so this file must be spared
        // although it looks just like the other.
        string live = Path.Combine(_dir, $".settings.txt.{Environment.ProcessId}.999.tmp");
        File.WriteAllText(dead, "# creakhouse settings\nDiffData=");
        File.WriteAllText(live, "# creakhouse settings\n");
        File.WriteAllText(FilePath, Kept);

        // Opening the store is what triggers the clean-up, so both files must exist before this
        // line.
        Assert.Equal(77, Open().GetInt("keepMe"));
        Assert.False(File.Exists(dead), "the killed write's temporary file is still there");
        Assert.True(File.Exists(live), "a write still under way in a running game was removed");
    }
}
