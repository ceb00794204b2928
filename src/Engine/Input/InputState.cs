using System.Numerics;

namespace Vortrak.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger on the screen; the position has y measured from the bottom edge.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>
/// The input of one frame. Sources (the window backend, an automation script, a test) report changes:
/// a key or button going down or up, the mouse moving, a touch beginning, moving or ending. Held state
/// lasts until the source says otherwise; "went down" and "went up" last for the frame they happened in.
/// </summary>
public sealed class InputState
{
    /// <summary>"Mouse ScrollWheel" for one notch of the wheel, as game scripts usually expect.</summary>
    public const float ScrollPerNotch = 0.1f;

    public static readonly string[] KeyNames = BuildKeyNames();
    static readonly Dictionary<string, int> KeyIndex = KeyNames.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);

    readonly bool[] held = new bool[KeyNames.Length];
    readonly bool[] down = new bool[KeyNames.Length];
    readonly bool[] up = new bool[KeyNames.Length];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];
    readonly bool[] joystickHeld = new bool[20];
    readonly bool[] joystickDown = new bool[20];
    readonly float[] gamepadAxes = new float[8];
    readonly List<Touch> touches = new();
    readonly List<Touch> controlTouches = new();
    Vector2 mousePosition, previousMousePosition;
    Vector2 mouseDelta;
    float scroll, scrollThisFrame;

    /// <summary>Touch platform: the first touch also drives the mouse, as on phones.</summary>
    public bool TouchDrivesMouse { get; set; }

    /// <summary>Desktop: the left mouse button also acts as touch 0 for hold and edge buttons.</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    // ---- reading ----------------------------------------------------------------------------

    public bool GetKey(string name) => KeyIndex.TryGetValue(name, out int i) && held[i];
    public bool GetKeyDown(string name) => KeyIndex.TryGetValue(name, out int i) && down[i];
    public bool GetKeyUp(string name) => KeyIndex.TryGetValue(name, out int i) && up[i];
    public static bool IsKeyName(string name) => KeyIndex.ContainsKey(name);

    /// <summary>Mouse position in pixels, y from the bottom edge.</summary>
    public Vector2 MousePosition => mousePosition;
    public bool GetMouseButton(int button) => (uint)button < 3 && mouseHeld[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && mouseDown[button];
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && mouseUp[button];

    /// <summary>"Mouse X", "Mouse Y" (movement this frame, in tenths of pixels) and "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => mouseDelta.X * 0.1f,
        "Mouse Y" => mouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => scrollThisFrame,
        _ => 0f,
    };

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>
    /// The touches that on-screen hold and edge buttons test: the real touches, and on the desktop the
    /// left mouse button as touch 0 while no finger is down.
    /// </summary>
    public int ControlTouchCount => controlTouches.Count;
    public Touch GetControlTouch(int index) => controlTouches[index];

    /// <summary>The device's acceleration, in units of gravity; a gamepad's left stick stands in for it.</summary>
    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public bool GetJoystickButton(int button) => (uint)button < joystickHeld.Length && joystickHeld[button];
    public bool GetJoystickButtonDown(int button) => (uint)button < joystickDown.Length && joystickDown[button];

    /// <summary>Gamepad axes: 0 left stick x, 1 left stick y (up positive), 2 right x, 3 right y, 4 left trigger, 5 right trigger (0..1).</summary>
    public float GetGamepadAxis(int axis) => (uint)axis < gamepadAxes.Length ? gamepadAxes[axis] : 0f;

    // ---- reporting --------------------------------------------------------------------------

    public void SetKey(string name, bool isDown)
    {
        if (!KeyIndex.TryGetValue(name, out int i)) throw new ArgumentException($"unknown key name \"{name}\"");
        if (held[i] == isDown) return;
        held[i] = isDown;
        if (isDown) down[i] = true; else up[i] = true;
    }

    public void SetMousePosition(Vector2 positionFromBottom) => mousePosition = positionFromBottom;

    public void SetMouseButton(int button, bool isDown)
    {
        if (mouseHeld[button] == isDown) return;
        mouseHeld[button] = isDown;
        if (isDown) mouseDown[button] = true; else mouseUp[button] = true;
    }

    public void AddScroll(float amount) => scroll += amount;

    public void SetJoystickButton(int button, bool isDown)
    {
        if ((uint)button >= joystickHeld.Length || joystickHeld[button] == isDown) return;
        joystickHeld[button] = isDown;
        if (isDown) joystickDown[button] = true;
    }

    public void SetGamepadAxis(int axis, float value)
    {
        if ((uint)axis < gamepadAxes.Length) gamepadAxes[axis] = value;
    }

    /// <summary>A finger touches down this frame (position with y from the bottom).</summary>
    public void BeginTouch(int fingerId, Vector2 position)
    {
        int i = IndexOf(fingerId);
        var touch = new Touch(fingerId, position, TouchPhase.Began);
        if (i >= 0) touches[i] = touch; else touches.Add(touch);
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        int i = IndexOf(fingerId);
        if (i < 0) return;
        var phase = touches[i].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        touches[i] = new Touch(fingerId, position, phase);
    }

    public void EndTouch(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i >= 0) touches[i] = touches[i] with { Phase = TouchPhase.Ended };
    }

    /// <summary>Releases everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < held.Length; i++) if (held[i]) SetKey(KeyNames[i], false);
        for (int b = 0; b < 3; b++) SetMouseButton(b, false);
        for (int i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Ended };
    }

    int IndexOf(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return i;
        return -1;
    }

    /// <summary>
    /// The game's window came back to the front this frame (the player returns from another program);
    /// reported by the window backend, or by a test.
    /// </summary>
    public bool FocusRegained { get; private set; }

    public void RegainFocus() => FocusRegained = true;

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>Derives this frame's values from what the sources reported.</summary>
    internal void BeginFrame()
    {
        if (TouchDrivesMouse && touches.Count > 0)
        {
            var first = touches[0];
            mousePosition = first.Position;
            SetMouseButton(0, first.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        }
        mouseDelta = mousePosition - previousMousePosition;
        scrollThisFrame = scroll;
        scroll = 0;

        controlTouches.Clear();
        controlTouches.AddRange(touches);
        if (MouseActsAsTouch && !TouchDrivesMouse && touches.Count == 0 && (mouseHeld[0] || mouseUp[0]))
        {
            var phase = mouseDown[0] ? TouchPhase.Began : mouseHeld[0] ? TouchPhase.Stationary : TouchPhase.Ended;
            controlTouches.Add(new Touch(0, mousePosition, phase));
        }
    }

    /// <summary>Clears what lasts one frame and moves touches on to their next phase.</summary>
    internal void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(joystickDown);
        FocusRegained = false;
        previousMousePosition = mousePosition;
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) touches.RemoveAt(i);
            else if (t.Phase != TouchPhase.Stationary) touches[i] = t with { Phase = TouchPhase.Stationary };
        }
    }

    static string[] BuildKeyNames()
    {
        var names = new List<string>
        {
            "up", "down", "left", "right", "space", "return", "escape", "backspace", "tab", "delete",
            "left shift", "right shift", "left ctrl", "right ctrl", "left alt", "right alt",
            "-", "=", "[", "]", ";", "'", ",", ".", "/", "\\", "`",
        };
        for (char c = 'a'; c <= 'z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (int f = 1; f <= 12; f++) names.Add("f" + f);
        return names.ToArray();
    }
}
