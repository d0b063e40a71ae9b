using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit;

namespace Creakhouse.Tests.Support;

/// <summary>
/// Runs a window test in a process of its own, as the game runs: one window per process. The
/// window library does not come back cleanly after its last window closed (GL entry points of the
/// first window can be left stale), so a test process that opened window after window could lose
/// a window or die. The test asks <see cref="Delegated"/> first: in the test run it starts this
/// assembly again for that one test and checks it passed; in the started process it answers false
/// and the test's body runs.
/// </summary>
public static class OwnProcess
{
    private const string ChildVariable = "CREAKHOUSE_OWN_PROCESS_TEST";
    private const string Flag = "--run-test";

    public static bool IsChild => Environment.GetEnvironmentVariable(ChildVariable) == "1";

    /// <summary>True when the test ran (and passed) in its own process; false inside that process.</summary>
    public static bool Delegated(Type testClass, string method, params object[] args)
    {
        if (IsChild) return false;
        using var p = Start(testClass, method, args);
        AssertPassed(p);
        return true;
    }

    /// <summary>Starts a test method in a process of its own and does not wait (tests that need several at once).</summary>
    public static Started Start(Type testClass, string method, params object[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(OwnProcess).Assembly.Location);
        psi.ArgumentList.Add(Flag);
        psi.ArgumentList.Add(testClass.FullName);
        psi.ArgumentList.Add(method);
        foreach (var a in args) psi.ArgumentList.Add(Convert.ToString(a, CultureInfo.InvariantCulture));
        psi.Environment[ChildVariable] = "1";
        var p = Process.Start(psi)!;
        return new Started(p, $"{testClass.Name}.{method}({string.Join(", ", args)})", p.StandardOutput.ReadToEndAsync(), p.StandardError.ReadToEndAsync());
    }

    /// <summary>Waits for a started method and checks that it passed.</summary>
    public static void AssertPassed(Started s)
    {
        var p = s.Process;
        if (!p.WaitForExit(180_000)) { try { p.Kill(true); } catch { } }
        string said = (s.Output.Result + s.Errors.Result).Trim();
        Assert.True(p.HasExited && p.ExitCode == 0, $"{s.Name} in its own process ended {(p.HasExited ? "with exit code " + p.ExitCode : "by timing out")}:\n{said}");
    }

    public sealed record Started(Process Process, string Name, Task<string> Output, Task<string> Errors) : IDisposable
    {
        public void Dispose() => Process.Dispose();
    }

    /// <summary>The started process: runs one test method and exits 0 when it passed.</summary>
    public static int Run(string[] args)
    {
        var type = typeof(OwnProcess).Assembly.GetType(args[1], throwOnError: true)!;
        var method = type.GetMethod(args[2], BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)!;
        var parameters = method.GetParameters();
        var values = new object[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var t = parameters[i].ParameterType;
            string text = args[3 + i];
            values[i] = t.IsEnum ? Enum.Parse(t, text) : Convert.ChangeType(text, t, CultureInfo.InvariantCulture);
        }
        try
        {
            var target = method.IsStatic ? null : Activator.CreateInstance(type);
            method.Invoke(target, values);
            (target as IDisposable)?.Dispose();
            return 0;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Console.Error.WriteLine(e.InnerException);
            return 1;
        }
    }

    public static bool IsRunRequest(string[] args) => args.Length >= 3 && args[0] == Flag;
}

/// <summary>The test assembly's own entry point: the test runner never calls it; <see cref="OwnProcess"/> does.</summary>
public static class TestAssemblyProgram
{
    public static int Main(string[] args) => OwnProcess.IsRunRequest(args) ? OwnProcess.Run(args) : 0;
}
