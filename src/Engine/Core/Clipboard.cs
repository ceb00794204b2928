namespace Vortrak.Engine;

/// <summary>
/// The system clipboard, as far as the game writes to it. The window backend hands in its writer;
/// without one (headless runs, tests) the text stays here only, where a test reads it back.
/// </summary>
public sealed class Clipboard
{
    /// <summary>Puts a text on the system clipboard; set by the window backend.</summary>
    public Action<string>? Writer { get; set; }

    /// <summary>The last text the game put on the clipboard; "" until it puts one.</summary>
    public string Text { get; private set; } = "";

    public void SetText(string text)
    {
        Text = text;
        Writer?.Invoke(text);
    }
}
