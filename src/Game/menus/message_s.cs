using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The message box: it darkens the whole screen, shows its text, puts up its answer buttons in its
/// first frame and stops the game's clock while it is open. The first answer a button gives closes
/// every open box and their buttons in the box's next frame and is told to the host, once.
/// </summary>
public sealed class message_s : Behaviour
{
    const int Depth = -5000;
    static readonly Color Tint = new(1f, 1f, 1f, 0.9f);

    /// <summary>The answer buttons: 0 none, 1 OK, 2 NO and YES.</summary>
    public int mode;
    /// <summary>0 until the answer buttons are up.</summary>
    public int start_in_step;
    public GuiStyle? font;
    public Texture2D? back;
    public Template? message_ok, message_yes, message_no;
    public string text = "";
    /// <summary>The screen height the text's size is given for.</summary>
    public float font_size = 1000f;
    public GameObject? my_host;
    /// <summary>The answer; empty until a button gives one.</summary>
    public string result = "";
    public int i;

    /// <summary>Set when a box (this one or another) has closed this one: it says nothing more.</summary>
    bool closed;

    // The set-up runs at creation, not before the first frame: the clock stops the moment the box
    // exists, so a button that gives way to a stopped clock and is pressed later in the same frame
    // finds it stopped.
    protected override void Awake()
    {
        result = "";
        font_size = 1000f;
        Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        if (closed) return;
        if (start_in_step == 0)
        {
            start_in_step = 1;
            if (mode == MessageBox.OkButton) Button(message_ok);
            else if (mode == MessageBox.NoYesButtons)
            {
                // NO comes first, so it is also the first to be asked about a touch
                Button(message_no);
                Button(message_yes);
            }
        }
        if (result.Length == 0) return;
        foreach (var part in World.FindGameObjectsWithTag(Tags.Message))
        {
            if (part.GetComponent<message_s>() is { } box) box.closed = true;
            Destroy(part);
        }
        if (my_host.Alive()) my_host!.SendMessage(Msg.message_result, result);
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        Gui.Depth = Depth;
        Gui.Color = Tint;
        Gui.DrawTexture(new Rect(0f, 0f, w, h), back);
        if (font == null) return;
        Gui.ScaleAroundPivot(new Vector2(h / font_size, h / font_size), new Vector2(w / 2, h * 0.45f));
        // twice in the same place, for a bolder line over the dark backdrop
        for (i = 0; i < 2; i++) Gui.Label(new Rect(0f, h * 0.3f, w, h * 0.3f), text, font);
    }

    public void set_text(string value) => text = value;

    public void button_mode(int value) => mode = value;

    public void get_host(GameObject value) => my_host = value;

    /// <summary>An answer from a button; the first one given stands, so two presses in one frame answer once.</summary>
    public void my_result(string value)
    {
        if (result.Length == 0) result = value;
    }

    void Button(Template? template)
    {
        if (template == null) return;
        Instantiate(template, Vector3.Zero, Quaternion.Identity).SendMessage(Msg.set_base, GameObject);
    }
}
