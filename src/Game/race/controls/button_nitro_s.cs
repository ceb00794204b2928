using Vortrak.Game.Vehicle;
namespace Vortrak.Game.Race.Controls;

/// <summary>
/// Nitro, beside the fire button, showing the charges left. The gamepad's B presses it too, so that a
/// pad's press is kept for the step like a touch.
/// </summary>
public class button_nitro_s : RaceStockButton
{
    public const int GamepadButton = 1;

    protected override void Layout()
    {
        width = height = 0.2f * H;
        x = 0.2f * H + 2f * 0.02f * H;
        y = H - 0.2f * H - 0.02f * H;
    }

    protected override void Update()
    {
        base.Update();
        if (Input.GetJoystickButtonDown(GamepadButton)) press();
    }

    protected override int Stock(player_car_s car) => car.nitro_count;

    protected override void Write(player_car_s car, float value) => car.android_nitro = value;
}
