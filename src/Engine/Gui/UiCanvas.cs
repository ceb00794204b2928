using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// The root of a retained UI tree: the whole screen, measured so that a UI unit is a pixel of a screen
/// <see cref="ReferenceHeight"/> pixels high, so the tree keeps its proportions at every window size. Its
/// owner script plays the animations in its Update (<see cref="Advance"/>), draws the tree in its OnGui
/// at its own GUI depth (<see cref="Draw"/>) and hands it the presses (<see cref="Press"/>).
/// </summary>
public sealed class UiCanvas : UiElement
{
    public UiCanvas(string name, float referenceHeight) : base(name)
    {
        ReferenceHeight = referenceHeight;
        AnchorMax = Vector2.One;
    }

    public float ReferenceHeight { get; }

    /// <summary>Plays every animation of the tree by the frame's time.</summary>
    public void Advance(float seconds) => AdvanceTree(seconds);

    /// <summary>Lays the tree out over the screen and appends its pictures and labels to the GUI list.</summary>
    public void Draw(Gui gui)
    {
        if (gui.Width <= 0 || gui.Height <= 0) return;
        float k = gui.Height / ReferenceHeight;
        Layout(new Rect(0f, 0f, gui.Width / k, gui.Height / k));
        gui.ScaleAroundPivot(new Vector2(k, k), Vector2.Zero);
        DrawTree(gui);
    }

    /// <summary>
    /// A press at a point in GUI pixels (y from the top) runs the topmost pressable element under it, as
    /// the tree was last drawn; false when none was there.
    /// </summary>
    public bool Press(Gui gui, Vector2 point)
    {
        if (gui.Height <= 0) return false;
        var element = PressableAt(point * (ReferenceHeight / gui.Height));
        element?.Pressed!();
        return element != null;
    }
}
