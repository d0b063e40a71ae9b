namespace Creakhouse.Game.Shell;

/// <summary>The address of the maker's privacy page, a setting of the build.</summary>
public static class PrivacyPage
{
    public const string Address = "https://creakhouse.example.org/privacy";

    /// <summary>Only secure web addresses are handed to the browser.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(u.Host);

    /// <summary>Asks the platform for a page in the browser; the desktop opens it only while a person plays in the window.</summary>
    public static void Ask(Platform.Engine engine, string url)
    {
        if (IsOpenable(url)) engine?.OpenUrl(url);
    }
}

/// <summary>The address of the maker's page of games, a setting of the build.</summary>
public static class StorePage
{
    public const string Address = "https://creakhouse.example.org/games";
}
