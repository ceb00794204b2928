using Vortrak.Game.Vehicle;
namespace Vortrak.Game.Race.Controls;

/// <summary>Steer right, beside the left-steering button, its picture turned to point right; the gamepad's left stick or d-pad.</summary>
public class android_right_s : RaceSteerButton
{
    public android_right_s()
    {
        DrawShift = 40f;
        Mirrored = true;
    }

    protected override void Layout()
    {
        x = 0.1f * W;
        y = 0.5f * H;
        width = 0.1f * W;
        height = 0.25f * H;
    }

    protected override bool GamepadHeld => Input.GetGamepadAxis(0) > StickLean || Input.GetJoystickButton(14);

    protected override void Write(player_car_s car, float value) => car.android_right = value;
}
