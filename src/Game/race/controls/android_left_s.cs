using Vortrak.Game.Vehicle;
namespace Vortrak.Game.Race.Controls;

/// <summary>Steer left, on the left edge at mid height, its hit rectangle reaching past the edge; the gamepad's left stick or d-pad.</summary>
public class android_left_s : RaceSteerButton
{
    public android_left_s() => DrawShift = 30f;

    protected override void Layout()
    {
        x = -23f;
        y = 0.5f * H;
        width = 0.1f * W;
        height = 0.25f * H;
    }

    protected override bool GamepadHeld => Input.GetGamepadAxis(0) < -StickLean || Input.GetJoystickButton(16);

    protected override void Write(player_car_s car, float value) => car.android_left = value;
}
