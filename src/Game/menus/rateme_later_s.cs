using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The rate screen's small way on, in the lower right corner: "Later" goes to the career screen without rating.</summary>
public sealed class rateme_later_s : ScreenButton
{
    public rateme_later_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
        GuiColor = MainMenuRows.Fade;
        size = 1000f;
        TextEng = "Later";
        TextRus = "Позже";
    }

    protected override void Layout()
    {
        height = H * 0.08f;
        width = height * 3.5f;
        x = W - width - H * 0.04f;
        y = H - height - H * 0.04f;
    }

    protected override void OnGui()
    {
        base.OnGui();
        DrawRowLabel(LabelText, new System.Numerics.Vector2(x + width * 0.5f, y + height * 0.5f), new Rect(x, y, width, height));
    }

    protected override void press() => World.LoadScene(SceneNames.scene_missions);
}
