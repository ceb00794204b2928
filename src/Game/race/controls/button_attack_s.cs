using Vortrak.Engine;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Controls;

/// <summary>Fire, in the bottom-left corner, showing the bursts left; faded in the races without guns.</summary>
public class button_attack_s : RaceStockButton
{
    static readonly Color Faded = new(1f, 1f, 1f, 0.6f);

    /// <summary>0 in the races where guns are not allowed.</summary>
    public int allow_weapon = 1;

    protected override void Start()
    {
        base.Start();
        allow_weapon = World.SceneName is "scene7" or "scene13" ? 0 : 1;
    }

    protected override void Layout()
    {
        width = height = 0.2f * H;
        x = 0.02f * H;
        y = H - 0.2f * H - 0.02f * H;
    }

    protected override void OnGui()
    {
        if (allow_weapon == 0) Gui.Color = Faded;
        base.OnGui();
    }

    protected override int Stock(player_car_s car) => car.shot;

    protected override void Write(player_car_s car, float value) => car.android_attack = value;
}
