using Vortrak.Game.Vehicle;
namespace Vortrak.Game.Race.Controls;

/// <summary>Accelerate, on the right edge above the brake; the gamepad's right trigger or A.</summary>
public class android_acceleration_s : RaceHoldButton
{
    protected override void Layout()
    {
        x = 0.8559961f * W;
        y = 0.5f * H;
        width = 0.1f * W;
        height = 0.3f * H;
    }

    protected override bool GamepadHeld => Pulled(5) || Input.GetJoystickButton(0);

    protected override void Write(player_car_s car, float value) => car.android_acceleration = value;
}
