using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// An arrow above or below the event list: a press, or a turn of the mouse wheel its way, moves the
/// list a row. It is hidden at its end of the list, where it still presses but stays silent; its click
/// plays at most every ten steps, so a fast wheel does not rattle. The two arrows differ only in their
/// place and way.
/// </summary>
public abstract class ListArrow : ScreenButton
{
    /// <summary>1 while the arrow is drawn.</summary>
    public int visible = 1;
    /// <summary>Physics steps since the last click.</summary>
    public int sound_rel;

    GameObject? list;

    /// <summary>True for the up arrow, which the wheel turned away from the player presses.</summary>
    protected bool Up { get; init; }

    /// <summary>The arrow's top, a fraction of H.</summary>
    protected float Top { get; init; }

    protected ListArrow()
    {
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
    }

    protected override void Start()
    {
        base.Start();
        list = Find(Names.event_lines);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        sound_rel++;
    }

    protected override void Update()
    {
        base.Update();
        if (IsSuspended()) return;
        // the wheel presses every frame it turns, warm-up or not
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (Up ? wheel > 0f : wheel < 0f) press();
    }

    protected override void OnGui()
    {
        if (visible != 1) return;
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        // the down arrow is the up arrow's picture upside down
        Gui.DrawTexture(Up ? new Rect(x, y, width, height) : new Rect(x, y + height, width, -height), button_image);
    }

    public void set_visible(int value) => visible = value;

    protected override void Layout()
    {
        height = H * 0.08f;
        width = 1.3f * height;
        x = W * 0.082f;
        y = H * Top;
    }

    protected override void press()
    {
        list?.SendMessage(Up ? Msg.scroll_up : Msg.scroll_down);
        if (visible != 1 || sound_rel <= 10) return;
        sound_rel = 0;
        PlayClick();
        if (my_sound_click?.GetComponent<OneShotSound>() is { } once) once.Seconds = 1f;
    }
}

/// <summary>The arrow above the list.</summary>
public sealed class arrow_up_s : ListArrow
{
    public arrow_up_s()
    {
        Up = true;
        Top = 0.176f;
    }
}

/// <summary>The arrow below the list.</summary>
public sealed class arrow_down_s : ListArrow
{
    public arrow_down_s() => Top = 0.73f;
}
