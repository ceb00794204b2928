using System.Numerics;
using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>
/// Reports what the keyboard, the mouse and the first gamepad did since the last frame. Only changes
/// are reported (a key going down or up, the mouse moving, a stick moving), so that an automation script
/// feeding the same input is not overwritten by devices nobody touches.
/// </summary>
internal sealed class DeviceInput
{
    /// <summary>Stick travel below which a resting stick reads 0: steering reacts to the slightest tilt.</summary>
    const float StickDeadZone = 0.15f;

    /// <summary>The game's joystick button numbers (the common Xbox order: 0 A, 1 B, 2 X, 3 Y, ...) and raylib's buttons.</summary>
    static readonly GamepadButton[] JoystickButtons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb, GamepadButton.Middle,
        GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft,
    ];

    readonly float[] axes = new float[6];
    Vector2 mouse;
    bool gamepad;
    bool focused = true;

    public DeviceInput() => mouse = Raylib.GetMousePosition();

    public void Poll(InputState input, int screenHeight)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused && !focused) input.RegainFocus();
        focused = nowFocused;

        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(keys[i])) input.SetKey(InputState.KeyNames[i], true);
            else if (Raylib.IsKeyReleased(keys[i])) input.SetKey(InputState.KeyNames[i], false);
        }

        var position = Raylib.GetMousePosition();
        if (position != mouse)
        {
            mouse = position;
            input.SetMousePosition(new Vector2(position.X, screenHeight - position.Y));
        }
        for (int b = 0; b < 3; b++)
        {
            if (Raylib.IsMouseButtonPressed((MouseButton)b)) input.SetMouseButton(b, true);
            else if (Raylib.IsMouseButtonReleased((MouseButton)b)) input.SetMouseButton(b, false);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel * InputState.ScrollPerNotch);

        if (Raylib.IsGamepadAvailable(0)) PollGamepad(input);
        else if (gamepad) ReleaseGamepad(input);
    }

    void PollGamepad(InputState input)
    {
        gamepad = true;
        float leftX = Stick(GamepadAxis.LeftX), leftUp = -Stick(GamepadAxis.LeftY);
        bool stickMoved = leftX != axes[0] || leftUp != axes[1];
        SetAxis(input, 0, leftX);
        SetAxis(input, 1, leftUp);
        SetAxis(input, 2, Stick(GamepadAxis.RightX));
        SetAxis(input, 3, -Stick(GamepadAxis.RightY));
        SetAxis(input, 4, Trigger(GamepadAxis.LeftTrigger));
        SetAxis(input, 5, Trigger(GamepadAxis.RightTrigger));
        // The left stick tilts the "device": right is +x, pushed away is +y, gravity stays on -z.
        if (stickMoved) input.Acceleration = new Vector3(leftX, leftUp, -1f);
        for (int b = 0; b < JoystickButtons.Length; b++)
        {
            if (Raylib.IsGamepadButtonPressed(0, JoystickButtons[b])) input.SetJoystickButton(b, true);
            else if (Raylib.IsGamepadButtonReleased(0, JoystickButtons[b])) input.SetJoystickButton(b, false);
        }
    }

    /// <summary>A gamepad unplugged lets go of everything it held.</summary>
    void ReleaseGamepad(InputState input)
    {
        gamepad = false;
        for (int a = 0; a < axes.Length; a++) SetAxis(input, a, 0f);
        for (int b = 0; b < JoystickButtons.Length; b++) input.SetJoystickButton(b, false);
        input.Acceleration = new Vector3(0f, 0f, -1f);
    }

    void SetAxis(InputState input, int axis, float value)
    {
        if (axes[axis] == value) return;
        axes[axis] = value;
        input.SetGamepadAxis(axis, value);
    }

    static float Stick(GamepadAxis axis)
    {
        float v = Raylib.GetGamepadAxisMovement(0, axis);
        float travel = MathF.Abs(v);
        return travel <= StickDeadZone ? 0f : MathF.Sign(v) * MathF.Min(1f, (travel - StickDeadZone) / (1f - StickDeadZone));
    }

    /// <summary>raylib reads a trigger from -1 (released) to 1 (fully pulled); the game reads 0..1.</summary>
    static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1f) * 0.5f, 0f, 1f);
}
