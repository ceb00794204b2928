using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Controls;

/// <summary>
/// A race button: its press sets one control input of the player's car, found at set-up through the
/// object "player_car". Without the car a press does nothing.
/// </summary>
public abstract class RaceButton : ScreenButton
{
    public player_car_s? player_car_s;

    protected override void Start()
    {
        base.Start();
        player_car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
    }

    protected override void press() => SetInput(1f);

    protected override void ClearFlag() => SetInput(0f);

    /// <summary>Writes the member's input on the car.</summary>
    protected void SetInput(float value)
    {
        if (player_car_s != null) Write(player_car_s, value);
    }

    protected abstract void Write(player_car_s car, float value);
}

/// <summary>
/// Accelerate, brake and the steering pair: the input is 1 in every frame a touch (or the held mouse)
/// lies inside, and while the member's gamepad control is held. They shrink to 0.9 while pressed and
/// are drawn a little see-through.
/// </summary>
public abstract class RaceHoldButton : RaceButton
{
    public const float PressedSize = 0.9f;
    static readonly Color Tint = new(1f, 1f, 1f, 0.85f);

    protected RaceHoldButton()
    {
        Kind = ButtonKind.Hold;
        PressedScale = PressedSize;
        LogsPressed = false;
    }

    /// <summary>The right-steering member draws its picture turned left to right.</summary>
    protected bool Mirrored { get; init; }

    /// <summary>Whether the member is on screen this frame.</summary>
    protected virtual bool Shown => true;

    /// <summary>The gamepad stands in for a finger on the member.</summary>
    protected abstract bool GamepadHeld { get; }

    protected override void Update()
    {
        base.Update();
        if (GamepadHeld) SetInput(1f);
    }

    protected override void OnGui()
    {
        if (!Shown) return;
        Gui.Color = Tint;
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        Gui.DrawTexture(Mirrored ? new Rect(x + width, y, -width, height) : new Rect(x, y, width, height), button_image);
    }

    /// <summary>A trigger pulled past half way.</summary>
    protected bool Pulled(int axis) => Input.GetGamepadAxis(axis) > 0.5f;
}

/// <summary>
/// The steering pair: on screen only in button mode (<c>control_type</c> 1) and while the race runs;
/// otherwise it neither tests touches nor clears its input. Drawn a little right of where it is touched.
/// </summary>
public abstract class RaceSteerButton : RaceHoldButton
{
    /// <summary>How far the left stick must lean to steer.</summary>
    public const float StickLean = 0.3f;

    public int draw_me;

    /// <summary>Pixels the picture is drawn right of the hit rectangle.</summary>
    protected float DrawShift { get; init; }

    protected override bool Shown => draw_me == 1;

    protected override void Update()
    {
        if (player_car_s is not { control_type: 1 } || Time.TimeScale != 1f)
        {
            draw_me = 0;
            return;
        }
        draw_me = 1;
        base.Update();
        x += DrawShift;
    }
}
