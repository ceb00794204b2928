using Vortrak.Engine;
using Vortrak.Game.Race.Hud;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Hud;

/// <summary>
/// A bare race for the gauges and the engine sound: a 1280 x 720 screen, the sound setting at 80, a
/// "player_car" whose script is held still (the tests set its fields; its top speed is tuned to 0.8), and the overlay "gui" with the
/// gauges on it, all set up by one frame.
/// </summary>
sealed class RaceHud
{
    public const int W = 1280, H = 720;
    public const float SoundValue = 0.8f;
    /// <summary>The car's tuned top speed.</summary>
    public const float TopSpeed = 0.8f;

    public readonly World World = new(seed: 7);
    public readonly player_car_s Car = null!;
    public readonly GameObject Overlay;

    public RaceHud(int controlType = 1, bool withCar = true)
    {
        World.Screen.Width = W;
        World.Screen.Height = H;
        World.Prefs.SetFloat("sound_value", SoundValue * 100f);
        if (withCar) Car = new GameObject(World, "player_car").AddComponent(new player_car_s { Enabled = false, control_type = controlType, base_max_speed = TopSpeed });
        Overlay = new GameObject(World, "gui");
        HudKit.Add(Overlay, HudPictures.Game);
        World.Frame();
    }

    public hp_bar_s Bar => Overlay.GetComponent<hp_bar_s>()!;
    public speedometer_s Speedometer => Overlay.GetComponent<speedometer_s>()!;
    public fast_message_s Message => Overlay.GetComponent<fast_message_s>()!;

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Frame();
    }

    /// <summary>The damage bar's sparks, as the last GUI pass drew them.</summary>
    public List<hp_ef_s> Sparks() => World.Gui.Commands.Select(c => c.Owner).OfType<hp_ef_s>().ToList();

    /// <summary>The commands the script drew in the last GUI pass.</summary>
    public List<GuiCommand> DrawnBy(Behaviour owner) => World.Gui.Commands.Where(c => c.Owner == owner).ToList();
}
