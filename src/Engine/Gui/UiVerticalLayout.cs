namespace Vortrak.Engine;

/// <summary>
/// A vertical layout group: stacks its active children from its top edge down, in sibling order, each at
/// the group's full width and its own <see cref="UiElement.Height"/>, with <see cref="Spacing"/> between
/// two. The group's bottom edge offset follows its last child, so what hangs on the list can find its end.
/// </summary>
public sealed class UiVerticalLayout(string name) : UiElement(name)
{
    public float Spacing { get; set; }

    protected override void LayoutChildren()
    {
        float y = 0f;
        int placed = 0;
        foreach (var child in Children)
        {
            if (!child.Active) continue;
            if (placed++ > 0) y += Spacing;
            float height = child.Height;
            child.AnchorMin = new(0f, 0f);
            child.AnchorMax = new(1f, 0f);
            child.SetEdges(0f, y, 0f, y + height);
            y += height;
        }
        Bottom = Top + y;
        base.LayoutChildren();
    }
}
