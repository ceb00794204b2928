/*
 * Turns the text of an automation script into the list of ScriptEvents that ScriptPlayer feeds to
 * the world's input. ParseFile reads the lines and hands them to Parse, which gives each one to
 * ParseLine; that checks the line and appends zero, one or two events to the shared list. Parse
 * sorts the list at the end, and ScriptPlayer relies on that order, since it walks the events once
 * with an index that only moves forward. A mistake in a line ends the parse with a UsageError, so
 * no partial list comes out.
 */
using System.Globalization;
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak;

enum ScriptAction { KeyDown, KeyUp, MouseDown, MouseUp, MouseMove, Scroll, TouchBegan, TouchMoved, TouchEnded, Resize, Screenshot, Quit }

/// <summary>
/// One input change of an automation script, due just before frame <see cref="Frame"/> (counted from 1).
/// <see cref="Text"/> holds the key name or the screenshot path; <see cref="Point"/> a position as fractions
/// of the window with y from the top, in X the wheel's notches, or for a resize the new width and height in pixels.
/// </summary>
readonly record struct ScriptEvent(int Frame, int Line, ScriptAction Action, string Text = "", Vector2 Point = default, int TouchId = 0);

/// <summary>
/// Reads an automation script: one event a line, "FRAME ACTION ARGS", '#' starts a comment. A key press and
/// a click become a down at their frame and an up at the next. Events come out in frame order, and within a
/// frame in the order of their lines.
/// </summary>
static class ScriptParser
{
    /// <summary>
    /// A failure to read becomes a UsageError naming the file. A mistake in the script's text gets
    /// its line number in Parse instead.
    /// </summary>
    public static List<ScriptEvent> ParseFile(string path, bool hasWindow)
    {
        var lines = new List<string>();
        try
        {
            using var reader = new StringReader(UserText.ReadFile(path));
            while (reader.ReadLine() is { } line) lines.Add(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageError($"cannot read the script {path}: {e.Message}");
        }
        return Parse(lines, path, hasWindow);
    }

    /// <summary>
    /// The source only names the script in error messages; the lines may come from anywhere.
    /// </summary>
    public static List<ScriptEvent> Parse(IReadOnlyList<string> lines, string source, bool hasWindow)
    {
        var events = new List<ScriptEvent>();
        for (int i = 0; i < lines.Count; i++)
        {
            try
            {
                // The index plus one numbers lines from 1. Blank and comment lines count too, so
                // the number matches the one an editor shows.
                ParseLine(lines[i], i + 1, hasWindow, events);
            }
            catch (UsageError e)
            {
                throw new UsageError($"script {source} line {i + 1}: {e.Message}");
            }
        }
        // The sort is needed because a press or click has already added its up for the next frame.
        // With "5 key press a" followed by "5 key down b", the list holds a down (5), a up (6), b
        // down (5), and comes out as a down, b down, a up.
        return events.OrderBy(e => e.Frame).ThenBy(e => e.Line).ToList();
    }

    static void ParseLine(string raw, int line, bool hasWindow, List<ScriptEvent> events)
    {
        // The first '#' ends the line wherever it stands, so a screenshot path cannot contain one.
        int hash = raw.IndexOf('#');
        string text = (hash >= 0 ? raw[..hash] : raw).Trim();
        if (text.Length == 0) return;
        // At most three pieces: the third keeps its inner spaces, so "10 screenshot my shot.png"
        // yields the path "my shot.png".
        string[] head = text.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (head.Length < 2) throw new UsageError("needs FRAME ACTION");
        // NumberStyles.None takes digits only, so "+5" and "-1" fail. int.MaxValue is refused
        // because the up of a press or click goes to frame + 1, which would overflow.
        if (!int.TryParse(head[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame == int.MaxValue)
            throw new UsageError($"the frame must be a whole number from 1, got {UserText.Quote(head[0])}");
        string rest = head.Length > 2 ? head[2].Trim() : "";
        string[] args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Here "at" is an offset from the line's frame, not a frame number.
        void Add(ScriptAction action, string value = "", Vector2 point = default, int id = 0, int at = 0) =>
            events.Add(new ScriptEvent(frame + at, line, action, value, point, id));

        switch (head[1])
        {
            case "key":
                if (args.Length == 0 || args[0] is not ("down" or "up" or "press"))
                    throw new UsageError("key needs down, up or press and a key name");
                if (args.Length == 1) throw new UsageError($"key {args[0]} needs a key name");
                // Words after the verb are joined by one space and lowercased, so spacing and case
                // in the script do not matter.
                string name = string.Join(' ', args.Skip(1)).ToLowerInvariant();
                if (!InputState.IsKeyName(name)) throw new UsageError($"unknown key {UserText.Quote(name)}");
                // A press passes both tests and gives a down now and an up one frame later; a
                // plain down or up passes just one.
                if (args[0] != "up") Add(ScriptAction.KeyDown, name);
                if (args[0] != "down") Add(ScriptAction.KeyUp, name, at: args[0] == "press" ? 1 : 0);
                break;
            case "click":
                if (args.Length != 2) throw new UsageError("click needs X Y");
                var click = Point(args[0], args[1]);
                Add(ScriptAction.MouseDown, point: click);
                Add(ScriptAction.MouseUp, point: click, at: 1);
                break;
            case "mouse":
                if (args.Length != 3 || args[0] is not ("down" or "up" or "move"))
                    throw new UsageError("mouse needs down, up or move and X Y");
                var at = Point(args[1], args[2]);
                // The default arm can only mean "move", as the check above refuses other words.
                Add(args[0] switch { "down" => ScriptAction.MouseDown, "up" => ScriptAction.MouseUp, _ => ScriptAction.MouseMove }, point: at);
                break;
            case "scroll":
                // The finite check is needed because the float parser accepts "NaN" and
                // "Infinity".
                if (args.Length != 1 || !float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float notches) || !float.IsFinite(notches))
                    throw new UsageError($"scroll needs the wheel's notches, up positive, got {UserText.Quote(rest)}");
                Add(ScriptAction.Scroll, point: new Vector2(notches, 0f));
                break;
            case "touch":
                if (args.Length is < 3 or > 4) throw new UsageError("touch needs began, moved or ended, X Y and id=N");
                var phase = args[0] switch
                {
                    "began" => ScriptAction.TouchBegan,
                    "moved" => ScriptAction.TouchMoved,
                    "ended" => ScriptAction.TouchEnded,
                    _ => throw new UsageError($"touch needs began, moved or ended, got {UserText.Quote(args[0])}"),
                };
                // Without an id the touch is number 0, so a began and an ended that both leave it
                // out belong to the same touch.
                Add(phase, point: Point(args[1], args[2]), id: args.Length == 4 ? TouchId(args[3]) : 0);
                break;
            case "resize":
                if (args.Length != 2) throw new UsageError("resize needs WIDTH HEIGHT in pixels");
                // Whole pixels travel in the Vector2 here, not fractions; ScriptPlayer casts them
                // back to int.
                Add(ScriptAction.Resize, point: new Vector2(
                    Pixels("the width", args[0], CommandLine.MaxWidth), Pixels("the height", args[1], CommandLine.MaxHeight)));
                break;
            case "screenshot":
                if (rest.Length == 0) throw new UsageError("screenshot needs a file name");
                // Refused while parsing, so the run does not get as far as the frame before it
                // fails.
                if (!hasWindow) throw new UsageError("screenshot needs a window");
                Add(ScriptAction.Screenshot, rest);
                break;
            case "quit":
                if (rest.Length > 0) throw new UsageError($"quit takes nothing more, got {UserText.Quote(rest)}");
                Add(ScriptAction.Quit);
                break;
            default:
                throw new UsageError($"unknown action {UserText.Quote(head[1])} (key, click, mouse, scroll, touch, resize, screenshot, quit)");
        }
    }

    static Vector2 Point(string x, string y) => new(Fraction("X", x), Fraction("Y", y));

    /// <summary>
    /// Both ends are allowed. NaN fails both comparisons and is refused as well.
    /// </summary>
    static float Fraction(string what, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= 0 && value <= 1
            ? value
            : throw new UsageError($"{what} must be a fraction of the window from 0 to 1, got {UserText.Quote(text)}");

    static int Pixels(string what, string text, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1 && value <= most
            ? value
            : throw new UsageError($"{what} must be a whole number of pixels from 1 to {most}, got {UserText.Quote(text)}");

    /// <summary>
    /// The number starts after the three characters of "id=": "id=2" gives 2, while "id=" and
    /// "id=-1" are refused.
    /// </summary>
    static int TouchId(string text) =>
        text.StartsWith("id=", StringComparison.Ordinal)
        && int.TryParse(text.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : throw new UsageError($"the touch needs id=N with a whole number N, got {UserText.Quote(text)}");
}
