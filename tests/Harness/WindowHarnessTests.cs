/*
 * Runs a harness script in a real window to check that a press reaches the button and that a
 * screenshot is written to disk. The test is skipped when DISPLAY is not set, and ends early when
 * OwnProcess.Delegated returns true.
 */
using Creakhouse.Tests.Support;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Window;
using Creakhouse.Tests.Rendering;
using Xunit;

namespace Creakhouse.Tests.Harness;

/// <summary>The same script runs in the window, where `screenshot` saves what is drawn.</summary>
[Collection(WindowCollection.Name)]
public class WindowHarnessTests
{
    [SkippableFact]
    public void A_script_in_the_window_presses_and_saves_a_screenshot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: window tests run under xvfb-run");
        if (OwnProcess.Delegated(typeof(WindowHarnessTests), nameof(A_script_in_the_window_presses_and_saves_a_screenshot))) return;
        var engine = HarnessFixture.Scene();
        // The 'sub' folder does not exist yet, so saving succeeds only if the harness creates it.
        string png = Path.Combine(Directory.CreateTempSubdirectory("creakhouse-shot").FullName, "sub", "button.png");
        var output = new StringWriter();
        // Declared outside the using block so that the window is closed before the results are
        // checked.
        HarnessResult r;
        using (var host = WindowHostFactory.Create(engine, new CliOptions { ScriptPath = "inline", Width = 320, Height = 180 }))
            r = new HarnessRunner(host, output).Run($"press Button\nexpect Button/TapCounter.ended == 1\nscreenshot \"{png}\"");
        Assert.True(r.ExitCode == 0, output.ToString());
        Assert.True(File.Exists(png) && new FileInfo(png).Length > 100, "the screenshot should be saved, folders made as needed");
    }
}
