using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>How a button reads the fingers.</summary>
public enum ButtonKind
{
    /// <summary>Presses when the first touch of the screen begins inside it; on the desktop also on a click.</summary>
    Tap,
    /// <summary>Presses for every touch that begins inside it, whatever other fingers do.</summary>
    Edge,
    /// <summary>Presses in every frame a touch lies inside it.</summary>
    Hold,
    /// <summary>A hold button that on the desktop also presses while the held mouse is over it.</summary>
    HoldWithEditorMouse,
}

/// <summary>What makes a button ignore input for a frame.</summary>
public enum Suspension { None, Options, Message, OptionsOrMessage, TimeScale }

/// <summary>The vertical text lists: the main menu's rows and the options panel's rows.</summary>
public enum RowLayout { None, MainMenu, Options }

/// <summary>
/// Every on-screen control of the game: it lays out a rectangle in screen pixels each frame, tests
/// touches (and, on the desktop, the mouse) against it, grows while pressed, runs <see cref="press"/>
/// and draws itself. A member sets its differences in its constructor (kind, suspension, depth,
/// colour, row layout, hint, gear turn) and overrides <see cref="Layout"/> and <see cref="press"/>.
/// </summary>
public abstract class ScreenButton : Behaviour
{
    public const float HoverScale = 1.05f;
    public const float PressScale = 1.1f;

    public Texture2D? button_image;
    /// <summary>The Russian variant of the image, for members that have one.</summary>
    public Texture2D? button_image_rus;
    /// <summary>The drawn rectangle, also the one the mouse is tested against.</summary>
    public float x, y, width, height;
    /// <summary>The rectangle touches are tested against.</summary>
    public float mask_x, mask_y, mask_width, mask_height;
    public float scale = 1f;
    /// <summary>Warm-up: counts unsuspended frames up to 5; input is read only at 5.</summary>
    public int time;
    public int i;
    public float touch_x, touch_y;
    public int activate;

    // List rows.
    public float line_number;
    public GuiStyle? font;
    public GuiStyle? font2;
    public float size;
    public string language = "";
    public int one_load;

    // Click sound.
    public Template? sound_click;
    public GameObject? my_sound_click;
    public float sound_value;

    // Message box, for the members that tell or ask the player something.
    /// <summary>The scene's message-box template.</summary>
    public Template? message;
    /// <summary>The box this button opened last.</summary>
    public GameObject? my_message;
    /// <summary>The last answer a box gave this button; empty until one does. A member that acts on it empties it again.</summary>
    public string m_result = "";

    /// <summary>The turn of the gear picture of the career-screen buttons, degrees.</summary>
    public float angle;

    GameObject? hintTarget;

    protected ButtonKind Kind { get; init; } = ButtonKind.Tap;
    protected Suspension SuspendedBy { get; init; } = Suspension.None;

    /// <summary>Test for suspension before the layout step, so a suspended button keeps last frame's rectangle.</summary>
    protected bool SuspendBeforeLayout { get; init; }

    protected RowLayout Row { get; init; } = RowLayout.None;

    /// <summary>Row height as a fraction of H (the two volume rows are lower).</summary>
    protected float RowHeight { get; init; } = 0.1f;

    /// <summary>Read "language" again in the first frame (the main-menu rows), not only at set-up.</summary>
    protected bool LanguageInFirstFrame { get; init; }

    protected int? GuiDepth { get; init; }
    protected Color? GuiColor { get; init; }

    /// <summary>The scale a touch inside gives; null leaves the scale alone (edge and hold members without feedback).</summary>
    protected float? PressedScale { get; init; } = PressScale;

    /// <summary>Log "pressed" for every touch found inside.</summary>
    protected bool LogsPressed { get; init; } = true;

    /// <summary>Test the mouse on every platform, not only on the desktop (the layout-tuning tool).</summary>
    protected bool MouseTestEverywhere { get; init; }

    /// <summary>Hint sent as "set_text" to "button_info" while the mouse is over the button.</summary>
    protected string? HintEng { get; init; }
    protected string? HintRus { get; init; }

    /// <summary>Degrees the gear picture turns back each physics step while the mouse hovers (scale exactly 1.05).</summary>
    protected float GearTurn { get; init; }

    /// <summary>A row's label in English and Russian; rows with a changing label override <see cref="LabelText"/>.</summary>
    protected string TextEng { get; init; } = "";
    protected string TextRus { get; init; } = "";

    /// <summary>The glow behind the button while the keyboard's focus stands on it, and its label's colour then.</summary>
    protected Color FocusGlow { get; init; } = Color.White;
    protected Color FocusLabel { get; init; } = Color.White;
    GuiStyle? focusFont;

    /// <summary>
    /// The keyboard's focus stands on the button (a menu row the arrow keys reach): it is drawn over a glow
    /// just larger than its picture, with its label in <see cref="FocusLabel"/>.
    /// </summary>
    public bool Focused { get; set; }

    /// <summary>The pointer is over the button, so a keyboard focus may follow it there.</summary>
    public bool Hovered => scale > 1f;

    /// <summary>Return on the focused button: its press, as a touch would give it, once warmed up and not held back.</summary>
    public void KeyPress()
    {
        if (time == 5 && !IsSuspended()) press();
    }

    protected int W => Screen.Width;
    protected int H => Screen.Height;

    protected virtual string LabelText => language == "eng" ? TextEng : TextRus;

    /// <summary>The image for the current language.</summary>
    protected Texture2D? Image => language != "eng" && button_image_rus != null ? button_image_rus : button_image;

    protected override void Start()
    {
        language = Prefs.GetString("language");
        if (sound_click != null) sound_value = Prefs.GetFloat("sound_value") / 100f;
        if (Row != RowLayout.None) size = Row == RowLayout.MainMenu ? 1500f : 2000f;
        if (HintEng != null) hintTarget = Find(Names.button_info);
        Layout();
        LayoutMask();
    }

    protected override void FixedUpdate()
    {
        if (scale == HoverScale) angle -= GearTurn;
    }

    protected override void Update()
    {
        if (LanguageInFirstFrame && one_load == 0)
        {
            language = Prefs.GetString("language");
            one_load = 1;
        }
        if (SuspendBeforeLayout && IsSuspended()) return;
        Layout();
        LayoutMask();
        if (!SuspendBeforeLayout && IsSuspended()) return;
        ClearFlag();
        // The warm-up keeps a new button from reacting to the touch that opened its screen.
        if (time <= 4) time++;
        if (time != 5) return;
        switch (Kind)
        {
            case ButtonKind.Tap:
                TapTouchTest();
                if (World.IsDesktop || MouseTestEverywhere) MouseTest();
                break;
            // Edge and hold buttons have no mouse test of their own: they read the control touches,
            // where the desktop's left mouse button stands in as touch 0, so a click presses once.
            case ButtonKind.Edge:
                TouchTest(controlTouches: true, beginningOnly: true);
                break;
            case ButtonKind.Hold:
                TouchTest(controlTouches: true, beginningOnly: false);
                break;
            case ButtonKind.HoldWithEditorMouse:
                TouchTest(controlTouches: false, beginningOnly: false);
                if (World.IsDesktop) HoldMouseTest();
                break;
        }
    }

    protected override void OnGui()
    {
        if (GuiDepth is int depth) Gui.Depth = depth;
        if (Focused) DrawFocusGlow();
        if (GuiColor is Color color) Gui.Color = color;
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        Gui.DrawTexture(new Rect(x, y, width, height), Image);
        var face = font;
        if (Focused) font = focusFont ??= LitFont(face);
        switch (Row)
        {
            case RowLayout.MainMenu:
                DrawRowLabel(LabelText, new Vector2(x + width / 2.5f, y + height * 0.5f), new Rect(x + width / 2.5f, y, width, height));
                break;
            case RowLayout.Options:
                DrawRowLabel(LabelText, new Vector2(W / 2, y + height * 0.5f), new Rect(x, y, width, height));
                break;
        }
        font = face;
    }

    /// <summary>Drawn before the button, so the glow shows round its edges.</summary>
    void DrawFocusGlow()
    {
        Gui.Color = FocusGlow;
        Gui.ScaleAroundPivot(new Vector2(scale * 1.03f, scale * 1.22f), new Vector2(x + width * 0.5f, y + height * 0.5f));
        Gui.DrawTexture(new Rect(x, y, width, height), Image);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.Color = Color.White;
    }

    GuiStyle? LitFont(GuiStyle? face)
    {
        if (face == null) return null;
        var lit = face.Clone();
        lit.TextColor = FocusLabel;
        return lit;
    }

    /// <summary>Re-reads the language, so the label changes at once.</summary>
    public void update_lang() => language = Prefs.GetString("language");

    /// <summary>The answer of the box this button opened.</summary>
    public void message_result(string value) => m_result = value;

    /// <summary>The member's action; runs once for every qualifying touch or click.</summary>
    protected virtual void press() { }

    /// <summary>Edge and hold members clear the flag their press sets, every frame before the warm-up.</summary>
    protected virtual void ClearFlag() { }

    /// <summary>The member's drawn rectangle from W and H; the rows' layouts are built in.</summary>
    protected virtual void Layout()
    {
        if (Row == RowLayout.None) return;
        height = H * RowHeight;
        width = height * 6f;
        // Main-menu rows start just off the left edge; options rows are centred.
        x = Row == RowLayout.MainMenu ? W * -0.05f : W / 2 - width * 0.5f;
        y = H * 0.265f + height * line_number;
    }

    /// <summary>The hit rectangle; the drawn one unless the member accepts touches in a smaller part.</summary>
    protected virtual void LayoutMask()
    {
        mask_x = x;
        mask_y = y;
        mask_width = width;
        mask_height = height;
    }

    /// <summary>Whether a modal panel (or a stopped clock) makes the button ignore input this frame.</summary>
    protected bool IsSuspended() => SuspendedBy switch
    {
        Suspension.Options => World.AnyWithTag(Tags.Options),
        Suspension.Message => World.AnyWithTag(Tags.Message),
        Suspension.OptionsOrMessage => World.AnyWithTag(Tags.Options) || World.AnyWithTag(Tags.Message),
        Suspension.TimeScale => Time.TimeScale != 1f,
        _ => false,
    };

    /// <summary>A row label: scaled by W / <see cref="size"/> about the pivot, opaque white, shadow then face.</summary>
    protected void DrawRowLabel(string text, Vector2 pivot, Rect rect)
    {
        Gui.ScaleAroundPivot(new Vector2(W / size, W / size), pivot);
        Gui.Color = Color.White;
        Gui.ShadowLabel(rect, text, font, font2);
    }

    /// <summary>Opens the scene's message box with the text and buttons (<see cref="MessageBox"/>); its answer comes back to <see cref="m_result"/>.</summary>
    protected void OpenMessage(string text, int mode)
    {
        if (message == null)
        {
            Log.WarningOnce(GetType().Name + ": no message box to open");
            return;
        }
        my_message = MessageBox.Open(World, message, text, mode, GameObject);
    }

    /// <summary>Plays the click: the sound template at the origin, at the saved sound volume.</summary>
    protected void PlayClick()
    {
        if (sound_click == null) return;
        my_sound_click = Instantiate(sound_click, Vector3.Zero, Quaternion.Identity);
        var source = my_sound_click.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = sound_value;
    }

    /// <summary>
    /// Tap buttons react only in a frame in which the screen's first touch begins, so a second finger or
    /// a finger sliding in presses nothing; the scale set then stays until no finger is left.
    /// </summary>
    void TapTouchTest()
    {
        if (Input.TouchCount == 0) scale = 1f;
        else if (Input.GetTouch(0).Phase == TouchPhase.Began) activate = 1;
        if (activate != 1) return;
        for (i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!TouchInside(touch)) continue;
            if (PressedScale is float pressed) scale = pressed;
            if (LogsPressed) Log.Info("pressed");
            if (touch.Phase == TouchPhase.Began) Press();
        }
        activate = 0;
    }

    void TouchTest(bool controlTouches, bool beginningOnly)
    {
        if (PressedScale != null) scale = 1f;
        int count = controlTouches ? Input.ControlTouchCount : Input.TouchCount;
        for (i = 0; i < count; i++)
        {
            var touch = controlTouches ? Input.GetControlTouch(i) : Input.GetTouch(i);
            if (!TouchInside(touch)) continue;
            if (PressedScale is float pressed) scale = pressed;
            if (LogsPressed) Log.Info("pressed");
            if (!beginningOnly || touch.Phase == TouchPhase.Began) Press();
        }
    }

    void MouseTest()
    {
        if (!MouseOver())
        {
            scale = 1f;
            return;
        }
        scale = Input.GetMouseButton(0) ? PressScale : HoverScale;
        if (hintTarget.Alive()) hintTarget!.SendMessage(Msg.set_text, language == "eng" ? HintEng : HintRus);
        if (Input.GetMouseButtonDown(0)) Press();
    }

    void HoldMouseTest()
    {
        if (!MouseOver())
        {
            scale = 1f;
            return;
        }
        scale = HoverScale;
        if (Input.GetMouseButton(0)) Press();
    }

    /// <summary>
    /// Runs the press unless the panel or box this button gives way to has come up since its frame
    /// began: when the first of two touches (or a touch and a click) opens a box, the second finds it
    /// open and presses nothing, so one gesture never opens two boxes.
    /// </summary>
    void Press()
    {
        if (!IsSuspended()) press();
    }

    bool TouchInside(Touch touch)
    {
        touch_x = touch.Position.X;
        touch_y = H - touch.Position.Y;
        return mask_x < touch_x && touch_x < mask_x + mask_width && mask_y < touch_y && touch_y < mask_y + mask_height;
    }

    bool MouseOver()
    {
        float mx = Input.MousePosition.X;
        float my = H - Input.MousePosition.Y;
        return x < mx && mx < x + width && y < my && my < y + height;
    }
}
