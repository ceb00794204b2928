using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Controls;

/// <summary>The options panel's way out of a race: "END THE RACE" loads the career screen with the clock running again.</summary>
public class button_menu_s : ScreenButton
{
    static readonly Color Tint = new(1f, 1f, 1f, 0.85f);

    public button_menu_s()
    {
        Row = RowLayout.Options;
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiDepth = -1200;
        GuiColor = Tint;
        TextEng = "END THE RACE";
        TextRus = "ЗАКОНЧИТЬ ГОНКУ";
    }

    /// <summary>The panel opened from the main menu has no way out of a race.</summary>
    protected override void Start()
    {
        if (World.SceneName == SceneNames.scene_base)
        {
            Destroy(GameObject);
            return;
        }
        base.Start();
    }

    protected override void press()
    {
        Time.TimeScale = 1f;
        World.LoadScene(SceneNames.scene_missions);
    }
}
