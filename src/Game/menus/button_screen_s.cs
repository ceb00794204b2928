using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>The options panel's control-mode row: on-screen buttons or tilt, saved at once; a race takes it when the panel closes.</summary>
public sealed class button_screen_s : ScreenButton
{
    /// <summary>The control mode: 1 the on-screen buttons, 0 tilt.</summary>
    public float value;

    string labelEng = "", labelRus = "";

    public button_screen_s()
    {
        Row = RowLayout.Options;
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiDepth = -1200;
    }

    protected override string LabelText => language == "eng" ? labelEng : labelRus;

    protected override void Start()
    {
        base.Start();
        value = Prefs.GetFloat("screen_mode");
        Relabel();
    }

    protected override void press()
    {
        value = OptionsRules.NextControlMode(value);
        Prefs.SetFloat("screen_mode", value);
        Relabel();
    }

    // The label is made only when the mode changes, not every frame.
    void Relabel()
    {
        labelEng = "CONTROL: " + (value != 0f ? "BUTTONS" : "TILT");
        labelRus = "УПРАВЛЕНИЕ: " + (value != 0f ? "КНОПКИ" : "НАКЛОН");
    }
}
