namespace Vortrak.Game.Menus;

/// <summary>
/// How the game opens a web page: the program hands in the platform's opener at start-up. Without one
/// (headless runs, tests that do not care) a page is not opened.
/// </summary>
public static class ExternalLinks
{
    /// <summary>Opens an http(s) address in the player's browser; false when it could not.</summary>
    public static Func<string, bool>? Opener { get; set; }

    /// <summary>Whether the text is an absolute http or https address, the only kind the game opens.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.Host.Length > 0;
}
