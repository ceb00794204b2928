using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The slide bar beside the event list: its knob stands where the list stands, follows the arrows, and
/// dragged with the mouse (or a finger, on a phone) it moves the list to the row it stands for. Its
/// place and size are fractions of the screen height, so it keeps its shape on every screen.
/// </summary>
public sealed class slidebar_s : Behaviour
{
    // Scene values.
    /// <summary>The bar's picture when <see cref="vertical"/> is set, and when it is not.</summary>
    public Texture2D? slide_back_horizontal, slide_back_vertical;
    public Texture2D? slide_button;
    public bool vertical = true;
    /// <summary>The bar's place and size in screen heights; a vertical bar is <see cref="height_koeff"/> wide and <see cref="width_koeff"/> tall.</summary>
    public float x_koeff, y_koeff, width_koeff, height_koeff;

    public float x, y, width, height;
    public float button_x, button_y, button_width, button_height;
    public float min_x, max_x, min_y, max_y, mouse_x, mouse_y;
    /// <summary>The knob's place along the bar, 0 to 1.</summary>
    public float value;
    /// <summary>1 while the knob is dragged.</summary>
    public int me_enabled;
    /// <summary>The list's top row the knob stands for, and the one last sent.</summary>
    public int transform_value, pre_transform_value;
    public float a;
    public float alpha;

    GameObject? list;

    protected override void Start()
    {
        a = Prefs.GetInt("upper_line");
        value = a / EventList.LastTopRow;
        list = Find(Names.event_lines);
    }

    protected override void FixedUpdate()
    {
        float h = Screen.Height;
        x = h * x_koeff;
        y = h * y_koeff;
        float side;
        if (vertical)
        {
            width = h * height_koeff;
            height = h * width_koeff;
            side = 0.13f * height;
            button_x = x;
            button_y = y + value * (height - side);
            min_y = y;
            max_y = y + height;
        }
        else
        {
            width = h * width_koeff;
            height = h * height_koeff;
            side = 0.13f * width;
            button_y = y;
            button_x = x + value * (width - side);
        }
        min_x = x;
        max_x = x + width;
        button_width = button_height = side;

        if (me_enabled == 1)
        {
            // the knob's centre follows the pointer along the bar
            PointerToGui();
            if (vertical) button_y = Math.Clamp(mouse_y - side / 2, min_y, max_y - side);
            else button_x = Math.Clamp(mouse_x - side / 2, min_x, max_x - side);
        }
        value = vertical ? EventList.KnobValue(button_y, min_y, max_y, side) : EventList.KnobValue(button_x, min_x, max_x, side);

        transform_value = EventList.TopRowOf(value);
        if (transform_value != pre_transform_value)
        {
            list?.SendMessage(Msg.set_upper_line, transform_value);
            pre_transform_value = transform_value;
        }
        if (alpha < 1f) alpha += 0.01f;
    }

    // The button's edges are read each frame: a click that falls in a frame without a physics step still
    // grips or lets go of the knob.
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            PointerToGui();
            if (min_x < mouse_x && mouse_x < max_x && y < mouse_y && mouse_y < y + height) me_enabled = 1;
        }
        if (Input.GetMouseButtonUp(0))
        {
            Prefs.SetFloat("slider_value", value);
            me_enabled = 0;
        }
    }

    protected override void OnGui()
    {
        Gui.Color = new Color(1f, 1f, 1f, alpha);
        Gui.DrawTexture(new Rect(x, y, width, height), vertical ? slide_back_horizontal : slide_back_vertical);
        Gui.DrawTexture(new Rect(button_x, button_y, button_width, button_height), slide_button);
    }

    /// <summary>The list moved by the arrows: the knob goes to its row.</summary>
    public void change_value(float v) => value = v / EventList.LastTopRow;

    void PointerToGui()
    {
        mouse_x = Input.MousePosition.X;
        mouse_y = Screen.Height - Input.MousePosition.Y;
    }
}
