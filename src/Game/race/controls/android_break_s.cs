using Vortrak.Game.Vehicle;
namespace Vortrak.Game.Race.Controls;

/// <summary>Brake, in the bottom-right corner; the gamepad's left trigger or Y.</summary>
public class android_break_s : RaceHoldButton
{
    protected override void Layout()
    {
        x = 0.86f * W;
        y = H - 0.2f * H;
        width = 0.09f * W;
        height = 0.2f * H;
    }

    protected override bool GamepadHeld => Pulled(4) || Input.GetJoystickButton(3);

    protected override void Write(player_car_s car, float value) => car.android_break = value;
}
