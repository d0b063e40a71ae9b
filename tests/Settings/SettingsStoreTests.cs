/*
 * Exercises SettingsStore against real files in a temporary folder, mostly by changing values
 * through one store and opening a second on the same path to see what reached the disk. The cases
 * run from plain round trips and hand-edited text to interrupted writes, unparsable content and
 * folders that refuse writing. Log lines from the stores a test opens collect in one list, so a
 * test can demand silence or exactly one line. xUnit builds a new instance for each test case,
 * which keeps folder and log from being shared, and Dispose removes the folder afterwards.
 */
using System.Text;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Persistence;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakhouse-settings-").FullName;
    private readonly List<string> _log = new();
    private string FilePath => Path.Combine(_dir, "settings.txt");
    /// <summary>
    /// Has to match the name the store gives its temporary file. If the two drift apart, the checks
    /// that no such file is left behind pass without proving anything.
    /// </summary>
    private string TempPath => Path.Combine(_dir, ".settings.txt.tmp");

    public void Dispose()
    {
        // A failed clean-up is swallowed so that it cannot turn a passed test into a failed one;
        // the folder then simply stays behind.
        try { Directory.Delete(_dir, recursive: true); } catch { }
    }

    /// <summary>
    /// Calling this again in a test reads the file afresh, so a value seen through the second store
    /// was written and not merely held by the first.
    /// </summary>
    private SettingsStore Open() => SettingsStore.Open(FilePath, _log.Add);

    [Fact]
    public void A_fresh_store_reads_zero_for_every_key_and_writes_nothing_until_a_change()
    {
        var s = Open();
        Assert.True(s.GetInt("DiffData") == 0 && s.GetInt("slideData") == 0, "A fresh store must read 0 for absent keys.");
        Assert.False(File.Exists(FilePath), "Opening a store wrote a file.");
        Assert.Empty(_log);
    }

    [Fact]
    public void Values_survive_a_reopen_and_keys_this_build_does_not_know_are_kept()
    {
        File.WriteAllText(FilePath, "# creakhouse settings\nwindowWidth=1600\nsomeFutureKey=-7\n");
        var s = Open();
        // No flush or close comes between these sets and the reopen, so outside a frame SetInt
        // must have written the file by the time it returns.
        s.SetInt("DiffData", 3);
        s.SetInt("slideData", 420);

        var again = Open();
        Assert.Equal(3, again.GetInt("DiffData"));
        Assert.Equal(420, again.GetInt("slideData"));
        Assert.True(again.GetInt("someFutureKey") == -7 && again.GetInt("windowWidth") == 1600, "A key unknown to the game was lost.");
        Assert.False(File.Exists(TempPath), "A temporary file was left behind.");
    }

    [Fact]
    public void A_hand_edited_file_with_spaces_and_windows_line_ends_reads_as_written()
    {
        File.WriteAllText(FilePath, "DiffData = 2\r\n  # a note\r\nmusikOnOff=1\r\n\r\n");
        var s = Open();
        Assert.True(s.GetInt("DiffData") == 2 && s.GetInt("musikOnOff") == 1, "A readable hand-edited file was not understood.");
        Assert.False(File.Exists(FilePath + ".corrupt"), "A readable file was moved aside.");
    }

    /// <summary>
    /// Sets 50 values in one Update, 11 to 60, each different from the one before, so none can be
    /// passed over as no change. readBack ends at 60 only if reads see the pending value.
    /// </summary>
    private sealed class Dragger : Behaviour
    {
        public int readBack;
        protected internal override void Update()
        {
            for (int v = 11; v <= 60; v++) { Settings.SetInt("slideData", v); readBack = Settings.GetInt("slideData"); }
        }
    }

    [Fact]
    public void Changes_made_during_a_frame_are_read_at_once_and_written_once_at_its_end()
    {
        var store = Open();
        Dragger d = null;
        var engine = EngineRun.WithScene(s => d = s.CreateObject("slider").AddComponent<Dragger>(), settings: store);
        // Counted after the scene is built, so writes made while setting up do not blur the
        // difference, which must be exactly 1.
        int before = store.WriteCount;
        engine.Frame(EngineRun.FrameTime);
        Assert.True(d.readBack == 60, "A value set during the frame was not read back at once.");
        Assert.True(store.WriteCount == before + 1, $"50 changes in one frame wrote the file {store.WriteCount - before} times.");
        Assert.True(Open().GetInt("slideData") == 60, "The frame's last value is not on disk after the frame.");
    }

    [Theory]
    [InlineData("partial temp file")]
    [InlineData("empty temp file")]
    public void A_writer_killed_mid_write_leaves_the_old_file_whole_and_the_next_write_completes(string leftover)
    {
        Open().SetInt("DiffData", 2);
        string whole = File.ReadAllText(FilePath);
        // The write that died got as far as part of its temporary file; the rename never happened.
        File.WriteAllText(TempPath, leftover == "empty temp file" ? "" : whole[..(whole.Length / 2)]);

        // Opening must take its values from settings.txt alone and stay silent about the leftover.
        // The next write then has to replace that leftover and rename it away, or the last file
        // check fails.
        var s = Open();
        Assert.True(s.GetInt("DiffData") == 2, "The old file did not survive an interrupted write.");
        s.SetInt("fogOnOff", 1);
        var after = Open();
        Assert.True(after.GetInt("DiffData") == 2 && after.GetInt("fogOnOff") == 1, "The write after an interrupted one is not whole.");
        Assert.False(File.Exists(TempPath), "The leftover temporary file was not replaced.");
        Assert.Empty(_log);
    }

    /// <summary>
    /// One bad line condemns the whole file: in both truncated cases DiffData=2 stands intact
    /// before the break, yet the test expects 0 and not 2. The oversized value is past the int
    /// limit of 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "binary garbage", Garbage() },
        { "truncated in a value", Encoding.UTF8.GetBytes("# creakhouse settings\nDiffData=2\nslideData=") },
        { "truncated in a key", Encoding.UTF8.GetBytes("# creakhouse settings\nDiffData=2\nfogOn") },
        { "a value too big for 32 bits", Encoding.UTF8.GetBytes("DiffData=99999999999\n") },
        { "text that is not settings", Encoding.UTF8.GetBytes("<html><body>hello</body></html>") },
    };

    private static byte[] Garbage()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on each run. The bytes 0xFF and 0xFE set below
        // cannot occur in valid UTF-8, so the content is broken text whatever the generator
        // yields.
        new Random(5).NextBytes(bytes);
        bytes[0] = 0xFF; bytes[1] = 0xFE; bytes[2] = 0x00;
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_cannot_be_parsed_is_moved_aside_with_one_log_line_and_the_game_starts_from_defaults(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var s = Open();

        Assert.True(s.GetInt("DiffData") == 0, $"A store opened from {what} did not start from defaults.");
        Assert.True(File.Exists(FilePath + ".corrupt") && File.ReadAllBytes(FilePath + ".corrupt").SequenceEqual(content),
            $"The file with {what} was not kept aside as it was.");
        Assert.False(File.Exists(FilePath), "The broken file is still in place.");
        Assert.True(_log.Count == 1, $"Opening {what} wrote {_log.Count} log lines instead of one.");

        s.SetInt("DiffData", 1);
        Assert.True(Open().GetInt("DiffData") == 1, "The store does not work after setting a broken file aside.");
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_every_value_for_the_session_and_the_game_still_runs()
    {
        // A plain file where the folder should be: no user, not even root, can write below it.
        string blocker = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocker, "");
        var s = SettingsStore.Open(Path.Combine(blocker, "creakhouse", "settings.txt"), _log.Add);

        s.SetInt("DiffData", 3);
        s.SetInt("slideData", 300);
        s.SetInt("slideData", 310);

        Assert.True(s.GetInt("DiffData") == 3 && s.GetInt("slideData") == 310, "A value was lost when the file could not be written.");
        Assert.True(s.LastWriteFailed, "A failed write was reported as a success.");
        // Three sets fail but one line is expected, so a lasting fault does not add a line for
        // each change.
        Assert.True(_log.Count == 1, $"The failing writes logged {_log.Count} lines instead of one.");

        var engine = EngineRun.WithScene(sc => sc.CreateObject("Menu"), settings: s);
        engine.Advance(0.5f);
        Assert.True(engine.Settings.GetInt("DiffData") == 3 && engine.ExceptionCount == 0, "The game did not run on the in-memory values.");
    }

    [SkippableFact]
    public void A_read_only_folder_keeps_the_old_file_and_the_new_values_in_memory()
    {
        Skip.If(IsRoot(), "root ignores folder permissions; the blocked-folder test covers this case");
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "folder permissions are tested where the game's unix modes apply");
        // Skip.IfNot has already thrown on other systems; a plain check like this is the form the
        // .NET platform analyser recognises as a guard for SetUnixFileMode.
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        Open().SetInt("DiffData", 2);
        // Without write permission no file can be created or renamed in the folder, though
        // settings.txt can still be read.
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var s = Open();
            s.SetInt("DiffData", 1);
            Assert.True(s.GetInt("DiffData") == 1 && s.LastWriteFailed, "The new value was not held in memory.");
            Assert.True(Open().GetInt("DiffData") == 2, "The old file was damaged by a failed write.");
        }
        finally
        {
            // Write permission must come back even after a failed assert, or Dispose could not
            // delete what is in the folder.
            File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static bool IsRoot()
    {
        // On Linux the line reads "Uid:", a tab and then the real user id, so field 1 is "0" for
        // root. Where /proc does not exist the read throws and the answer is false.
        try { return File.ReadAllText("/proc/self/status").Split('\n').Any(l => l.StartsWith("Uid:") && l.Split('\t')[1] == "0"); }
        catch { return false; }
    }
}
