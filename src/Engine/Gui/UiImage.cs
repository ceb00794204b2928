namespace Vortrak.Engine;

/// <summary>A picture stretched over the element's rectangle, tinted by <see cref="Color"/>; without a picture it draws nothing.</summary>
public sealed class UiImage(string name) : UiElement(name)
{
    public Texture2D? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    protected override void DrawSelf(Gui gui)
    {
        if (Texture == null) return;
        var before = gui.Color;
        gui.Color = Color;
        gui.DrawTexture(Area, Texture);
        gui.Color = before;
    }
}
