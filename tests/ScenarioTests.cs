/*
 * Turns each .scn file in the scenarios folder beside the test build into a test case of its own.
 * Scenarios lists the files, and Scenario_passes runs one through HarnessRunner and checks its
 * exit code, then its count of engine errors.
 */
using Creakhouse.Desktop.Harness;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests;

/// <summary>Every tests/scenarios/*.scn, run in-process on a fresh headless game that opens at the menu, as --headless --script does.</summary>
[Collection(ProcessState.Name)]
public class ScenarioTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "scenarios");

    /// <summary>
    /// Forward slashes and ordinal order give the cases the same names and order on each system. A
    /// missing folder yields an empty list instead of an exception.
    /// </summary>
    public static IEnumerable<object[]> Scenarios() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*.scn", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Folder, f).Replace('\\', '/'))
                .OrderBy(f => f, StringComparer.Ordinal)
                .Select(f => new object[] { f })
            : Enumerable.Empty<object[]>();

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Scenario_passes(string scenario)
    {
        var log = new List<string>();
        // The lock keeps the list whole should log lines arrive from more than one thread.
        var result = HarnessRunner.RunHeadless(File.ReadAllText(Path.Combine(Folder, scenario)), log: line => { lock (log) log.Add(line); });
        Assert.True(result.ExitCode == 0,
            $"{scenario} should pass, but ended {result.Summary}:\n{string.Join("\n", result.Problems)}" +
            (log.Count > 0 ? "\nengine log:\n" + string.Join("\n", log.TakeLast(20)) : ""));
        // A scenario can meet its own checks while game callbacks threw, so this is asserted
        // separately.
        Assert.True(result.EngineErrors == 0,
            $"{scenario} passed its checks, but {result.EngineErrors} game callbacks threw:\n" + string.Join("\n", log.Where(l => l.Contains("[error]")).Take(10)));
    }
}
