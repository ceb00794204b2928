using System.Numerics;
using System.Runtime.InteropServices;

namespace Vortrak.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>How a label is drawn: font size in pixels before the GUI matrix, alignment, colour, wrapping.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 14;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public Color TextColor { get; set; } = Color.White;
    public bool WordWrap { get; set; }
    public bool Bold { get; set; }

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}

public enum GuiCommandKind { Texture, Label }

/// <summary>One drawing call of a GUI pass, as the backend draws it and tests read it.</summary>
public struct GuiCommand
{
    public GuiCommandKind Kind;
    /// <summary>Pixels, origin top left; a negative width or height mirrors a texture.</summary>
    public Rect Rect;
    public Texture2D? Texture;
    public string? Text;
    public GuiStyle? Style;
    public Color Color;
    public Matrix3x2 Matrix;
    public int Depth;
    public int Order;
    /// <summary>The script that drew it.</summary>
    public Behaviour? Owner;
}

/// <summary>
/// The immediate-mode GUI. Each OnGui appends commands; the frame's list is sorted by depth (larger
/// first, so smaller depths are drawn on top) and then by call order.
/// </summary>
public sealed class Gui
{
    readonly Screen screen;
    readonly List<GuiCommand> commands = new();
    readonly List<GuiCommand> lastFrame = new();
    int ownerStart;
    int depth;
    bool ownerOpen;

    internal Gui(Screen screen) => this.screen = screen;

    public int Width => screen.Width;
    public int Height => screen.Height;

    /// <summary>The calling script's depth for this pass; the last value set orders all its commands.</summary>
    public int Depth { get => depth; set => depth = value; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Applied to every command drawn after it is set; screen space, row vectors.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>The sorted commands of the last finished GUI pass.</summary>
    public IReadOnlyList<GuiCommand> Commands => lastFrame;

    /// <summary>Scales everything drawn after it about a screen point, on top of the current matrix.</summary>
    public void ScaleAroundPivot(Vector2 scale, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateScale(scale, pivot);

    /// <summary>Turns everything drawn after it about a screen point by degrees (clockwise on screen).</summary>
    public void RotateAroundPivot(float degrees, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(degrees * GameMath.Deg2Rad, pivot);

    public void DrawTexture(Rect rect, Texture2D? texture)
    {
        if (texture == null) return;
        Add(new GuiCommand { Kind = GuiCommandKind.Texture, Rect = rect, Texture = texture });
    }

    public void Label(Rect rect, string text, GuiStyle style) =>
        Add(new GuiCommand { Kind = GuiCommandKind.Label, Rect = rect, Text = text, Style = style });

    void Add(GuiCommand command)
    {
        command.Color = Color;
        command.Matrix = Matrix;
        command.Depth = depth;
        command.Order = commands.Count;
        commands.Add(command);
    }

    /// <summary>The label texts of the last pass in drawing order.</summary>
    public IEnumerable<string> Texts()
    {
        foreach (var c in lastFrame)
            if (c.Kind == GuiCommandKind.Label && c.Text != null) yield return c.Text;
    }

    internal void BeginPass()
    {
        commands.Clear();
        ownerOpen = false;
    }

    internal void BeginOwner()
    {
        ownerStart = commands.Count;
        ownerOpen = true;
        depth = 0;
        Color = Color.White;
        Matrix = Matrix3x2.Identity;
    }

    internal void EndOwner(Behaviour owner)
    {
        if (!ownerOpen) return;
        var span = CollectionsMarshal.AsSpan(commands);
        for (int i = ownerStart; i < span.Length; i++)
        {
            span[i].Depth = depth;
            span[i].Owner = owner;
        }
        ownerOpen = false;
    }

    /// <summary>
    /// Orders the pass's commands by depth, larger first, keeping call order within a depth. A pass holds
    /// a handful of depths, so the commands of each are gathered in turn: sorting moved each of these
    /// large records many times over every frame.
    /// </summary>
    internal void EndPass()
    {
        lastFrame.Clear();
        var pass = CollectionsMarshal.AsSpan(commands);
        bool gathered = false;
        int last = 0;
        while (true)
        {
            bool found = false;
            int current = 0;
            foreach (ref readonly var c in pass)
                if ((!gathered || c.Depth < last) && (!found || c.Depth > current))
                {
                    current = c.Depth;
                    found = true;
                }
            if (!found) return;
            foreach (ref readonly var c in pass)
                if (c.Depth == current) lastFrame.Add(c);
            gathered = true;
            last = current;
        }
    }
}
