using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The main menu from the keyboard, as on any desktop game: the up and down arrows move a lit focus over
/// the rows (round from the last to the first), return presses the lit row, and the mouse coming onto a
/// row takes the focus there, so one row is lit at a time. Nothing moves while a panel or a box is open.
/// </summary>
public sealed class MenuKeyboard : Behaviour
{
    public ScreenButton[] rows = [];
    /// <summary>The lit row; the first (PLAY) from the start, so the menu is ready for return at once.</summary>
    public int focus;

    bool[] hovered = [];

    protected override void Start()
    {
        hovered = new bool[rows.Length];
        Light();
    }

    protected override void Update()
    {
        if (rows.Length == 0 || World.AnyWithTag(Tags.Options) || World.AnyWithTag(Tags.Message)) return;
        for (int k = 0; k < rows.Length; k++)
        {
            if (rows[k].Hovered && !hovered[k]) focus = k;
            hovered[k] = rows[k].Hovered;
        }
        if (Input.GetKeyDown("down")) focus = (focus + 1) % rows.Length;
        if (Input.GetKeyDown("up")) focus = (focus + rows.Length - 1) % rows.Length;
        Light();
        if (Input.GetKeyDown("return")) rows[focus].KeyPress();
    }

    void Light()
    {
        for (int k = 0; k < rows.Length; k++) rows[k].Focused = k == focus;
    }
}
