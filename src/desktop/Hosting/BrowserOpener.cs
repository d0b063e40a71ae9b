using System.Diagnostics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Hosting;

/// <summary>
/// The desktop's answer when the game asks for a web page: a secure (https) address opens in the
/// user's browser while a person plays in the window; headless and scripted runs only log it, and
/// any other address is refused with a log line.
/// </summary>
public static class BrowserOpener
{
    public static void Attach(Engine engine, bool interactive, Action<string> log) =>
        engine.OpenUrlRequested += url => Open(url, interactive, log);

    /// <summary>True when the address is one the desktop hands to a browser.</summary>
    public static bool Acceptable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(u.Host);

    private static void Open(string url, bool interactive, Action<string> log)
    {
        if (!Acceptable(url)) { log?.Invoke("web page refused (not an https address): " + url); return; }
        if (!interactive) { log?.Invoke("web page not opened in a scripted or headless run: " + url); return; }
        try
        {
            var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true }
                      : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!start.UseShellExecute) start.ArgumentList.Add(url);
            using var p = Process.Start(start);
        }
        catch (Exception e) { log?.Invoke($"web page not opened ({e.Message}): {url}"); }
    }
}
