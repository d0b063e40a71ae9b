namespace Creakhouse.Game.Shell;

/// <summary>The address of the maker's privacy page, a setting of the build.</summary>
public static class PrivacyPage
{
    public const string Address = "https://creakhouse.example.org/privacy";

    /// <summary>Only secure web addresses are handed to the browser.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(u.Host);
}
