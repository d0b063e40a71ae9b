/*
 * Starts the built game as a child process with no display to open, and checks that it gives up
 * with exit code 3 and an error text naming --headless.
 */
using System.Diagnostics;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class NoDisplayTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithItsOwnCode()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "Creakhouse.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { exe, "--frames", "1", "--settings", Path.Combine(Path.GetTempPath(), $"creakhouse-nodisplay-{Guid.NewGuid():N}.txt") }) psi.ArgumentList.Add(a);
        // Both variables go, or a developer's own X11 or Wayland session would reach the child and
        // let a window open.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["XDG_STATE_HOME"] = Path.GetTempPath();
        using var p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), "the game should give up at once when no window can open");
        Assert.True(p.ExitCode == 3, $"no display should end the game with exit code 3, got {p.ExitCode}: {err}");
        Assert.Contains("--headless", err);
    }
}
