namespace Vortrak.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The diagnostic log. Lines are kept in memory (the most recent ones) for tests and the report;
/// warnings and errors also go to standard error. Nothing in the game depends on what is logged.
/// </summary>
public sealed class Log
{
    const int Capacity = 20000;
    readonly Queue<LogLine> lines = new();
    readonly List<string> errors = new();
    readonly HashSet<string> once = new();

    public IEnumerable<LogLine> Lines => lines;
    public IReadOnlyList<string> Errors => errors;

    public void Info(string text) => Add(LogLevel.Info, text);
    public void Warning(string text) => Add(LogLevel.Warning, text);
    public void Error(string text) => Add(LogLevel.Error, text);

    /// <summary>Logs a warning the first time this exact text is seen.</summary>
    public void WarningOnce(string text)
    {
        if (once.Add(text)) Add(LogLevel.Warning, text);
    }

    public bool Contains(string text)
    {
        foreach (var line in lines)
            if (line.Text == text) return true;
        return false;
    }

    void Add(LogLevel level, string text)
    {
        if (lines.Count == Capacity) lines.Dequeue();
        lines.Enqueue(new LogLine(level, text));
        if (level == LogLevel.Error) errors.Add(text);
        if (level != LogLevel.Info) Console.Error.WriteLine((level == LogLevel.Error ? "error: " : "warning: ") + text);
    }
}
