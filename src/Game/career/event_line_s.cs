using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// One of the six rows of the career screen's event list: "Event: N" on a strip that fades in, with a
/// blinking glow while its event is the chosen one and a lock while the event is still blocked.
/// Pressing it chooses its event, blocked or not.
/// </summary>
public sealed class event_line_s : ScreenButton
{
    /// <summary>"Event: 1" to "Event: 25" and their Russian twins, made once so that drawing a row makes no text.</summary>
    static readonly string[] LabelsEng = Labels("Event: "), LabelsRus = Labels("Событие: ");

    /// <summary>The screen width at which the label's rectangle is the row itself.</summary>
    const float LabelPlaceWidth = 1280f;

    public Texture2D? ef_image;
    public Texture2D? lock_image;

    /// <summary>The event this row shows.</summary>
    public int curr_event;
    /// <summary>1 while this row's event is the chosen one.</summary>
    public int selected;
    /// <summary>1 while this row's event is above "event_open".</summary>
    public int locked;
    public int event_open;
    /// <summary>The fade-in of the row, and the glow's blink.</summary>
    public float alpha, alpha2;
    public int alpha_rel;
    public float lock_x, lock_y, lock_width, lock_height;

    event_line_controller_s? controller;
    GameObject? startButton;

    public event_line_s()
    {
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        size = 2000f;
    }

    protected override void Start()
    {
        base.Start();
        event_open = Prefs.GetInt("event_open");
        controller = Find(Names.event_lines)?.GetComponent<event_line_controller_s>();
        startButton = Find(Names.button_start);
    }

    protected override void FixedUpdate()
    {
        if (World.AnyWithTag(Tags.Message)) return;
        if (alpha < 1f)
        {
            alpha = MathF.Min(alpha + 0.01f, 1f);
            return;
        }
        // the glow brightens for ten steps and dims for ten
        alpha_rel++;
        if (alpha_rel < 10) alpha2 += 0.1f;
        else alpha2 -= 0.1f;
        if (alpha_rel >= 20)
        {
            alpha_rel = 0;
            alpha2 = 0f;
        }
    }

    protected override void Update()
    {
        base.Update();
        locked = EventList.Blocked(event_open, curr_event) ? 1 : 0;
    }

    protected override void OnGui()
    {
        var centre = new Vector2(x + width / 2, y + height / 2);
        var row = new Rect(x, y, width, height);
        Gui.Color = new Color(0.9f, 0.9f, 0.9f, alpha);
        Gui.ScaleAroundPivot(new Vector2(scale, scale), centre);
        Gui.DrawTexture(row, button_image);
        if (selected == 1)
        {
            Gui.Color = new Color(1f, 1f, 1f, alpha2);
            Gui.DrawTexture(row, ef_image);
            Gui.Color = Color.White;
        }
        // The text grows with the width, but its rectangle keeps the place on the strip it has 1280 pixels
        // across: the whole row scaled about its centre would slide the text off the strip's left end on a
        // wider screen (off the screen at 3840) and shrink it into the strip's middle on a narrower one.
        float keep = LabelPlaceWidth / W;
        var label = new Rect(centre.X - width * keep / 2, centre.Y - height * keep / 2, width * keep, height * keep);
        Gui.ScaleAroundPivot(new Vector2(W / size, W / size), centre);
        Gui.ShadowLabel(label, (language == "eng" ? LabelsEng : LabelsRus)[curr_event], font, font2);
        if (locked == 1)
        {
            Gui.Matrix = Matrix3x2.Identity;
            Gui.DrawTexture(new Rect(lock_x, lock_y, lock_width, lock_height), lock_image);
        }
    }

    public void set_line(int value) => curr_event = value;

    protected override void Layout()
    {
        height = H * 0.076f;
        width = 5f * height;
        x = W * 0.015f;
        y = H * 0.265f + height * line_number;
        lock_width = width / 5f;
        lock_height = height;
        lock_x = x + width - 1.5f * lock_width;
        lock_y = y;
    }

    protected override void press()
    {
        PlayClick();
        if (controller == null) return;
        controller.selected_line = curr_event;
        controller.GameObject.SendMessage(Msg.change);
        startButton?.SendMessage(Msg.show_ef);
    }

    static string[] Labels(string word)
    {
        var labels = new string[RaceEvents.Count];
        for (int e = 0; e < labels.Length; e++) labels[e] = word + (e + 1).ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
