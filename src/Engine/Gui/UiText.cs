namespace Vortrak.Engine;

/// <summary>A label in the element's rectangle, with an optional shadow style drawn first, 2 UI units right and down.</summary>
public sealed class UiText(string name) : UiElement(name)
{
    public string Text { get; set; } = "";
    public GuiStyle? Style { get; set; }
    public GuiStyle? Shadow { get; set; }

    protected override void DrawSelf(Gui gui)
    {
        if (Text.Length == 0) return;
        if (Shadow != null) gui.Label(new Rect(Area.X + 2f, Area.Y + 2f, Area.Width, Area.Height), Text, Shadow);
        if (Style != null) gui.Label(Area, Text, Style);
    }
}
