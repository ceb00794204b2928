using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// One rectangle of the retained UI: a tree of named elements that is kept from frame to frame, where the
/// immediate GUI is drawn anew in every pass. An element's rectangle is measured from two anchors on its
/// parent's rectangle (fractions of its size, origin top left, y down: <see cref="AnchorMin"/> for the
/// top-left corner, <see cref="AnchorMax"/> for the bottom-right one) and set off from them by its four
/// edge offsets in UI units; anchors that coincide give a fixed size. A <see cref="UiCanvas"/> lays the
/// tree out, plays its animations and draws it through the GUI list.
/// </summary>
public class UiElement(string name)
{
    readonly List<UiElement> children = new();

    public string Name { get; } = name;
    public UiElement? Parent { get; private set; }
    public IReadOnlyList<UiElement> Children => children;

    /// <summary>An inactive element and everything under it is neither drawn, laid out nor pressed.</summary>
    public bool Active { get; set; } = true;

    public Vector2 AnchorMin { get; set; }
    public Vector2 AnchorMax { get; set; }

    public float Left { get; set; }
    public float Top { get; set; }
    public float Right { get; set; }
    public float Bottom { get; set; }

    /// <summary>The height between the top and bottom edge offsets: the element's height when its anchors share a y.</summary>
    public float Height => Bottom - Top;

    /// <summary>Moves the element away from its laid-out place while it plays; none by default.</summary>
    public UiPositionAnimation? Animation { get; set; }

    /// <summary>Runs when a press lands in the rectangle and no pressable element drawn over it takes it.</summary>
    public Action? Pressed { get; set; }

    /// <summary>The rectangle of the last layout, in UI units, animation included.</summary>
    public Rect Area { get; private set; }

    /// <summary>Sets the four edge offsets at once.</summary>
    public void SetEdges(float left, float top, float right, float bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    /// <summary>Makes the element the parent's last child, drawn over its siblings.</summary>
    public void Add(UiElement child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Makes the element the parent's first child: drawn under its siblings, first in a layout group.</summary>
    public void AddFirst(UiElement child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Insert(0, child);
    }

    /// <summary>The first element of that name below this one, depth first; null when there is none.</summary>
    public UiElement? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    internal void Layout(Rect parent)
    {
        var shift = Animation?.Offset ?? Vector2.Zero;
        float left = parent.X + AnchorMin.X * parent.Width + Left + shift.X;
        float top = parent.Y + AnchorMin.Y * parent.Height + Top + shift.Y;
        float right = parent.X + AnchorMax.X * parent.Width + Right + shift.X;
        float bottom = parent.Y + AnchorMax.Y * parent.Height + Bottom + shift.Y;
        Area = new Rect(left, top, right - left, bottom - top);
        LayoutChildren();
    }

    /// <summary>Lays out the active children inside <see cref="Area"/>; a layout group places them first.</summary>
    protected virtual void LayoutChildren()
    {
        foreach (var child in children)
            if (child.Active) child.Layout(Area);
    }

    internal void AdvanceTree(float seconds)
    {
        Animation?.Advance(seconds);
        foreach (var child in children) child.AdvanceTree(seconds);
    }

    internal void DrawTree(Gui gui)
    {
        if (!Active) return;
        DrawSelf(gui);
        foreach (var child in children) child.DrawTree(gui);
    }

    /// <summary>Draws the element itself, before its children; a plain rectangle draws nothing.</summary>
    protected virtual void DrawSelf(Gui gui) { }

    /// <summary>The pressable element drawn topmost at the point (UI units), searching the last-drawn first.</summary>
    internal UiElement? PressableAt(Vector2 point)
    {
        if (!Active) return null;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].PressableAt(point) is { } found) return found;
        bool inside = Area.X <= point.X && point.X < Area.XMax && Area.Y <= point.Y && point.Y < Area.YMax;
        return Pressed != null && inside ? this : null;
    }
}
