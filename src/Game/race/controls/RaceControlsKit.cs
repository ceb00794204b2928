using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Race.Controls;

/// <summary>
/// Puts the race controls into a race scene: the six buttons over the race view, the pause on the
/// overlay object "gui" with the options panel it opens, and the pause button the overlay puts up.
/// </summary>
public static class RaceControlsKit
{
    /// <summary>The pause button, put up by the overlay at its set-up.</summary>
    public static readonly Template PauseButton = new(Names.pause_button, obj =>
        obj.AddComponent(new pause_button_s { button_image = Picture("pause_button") }));

    /// <summary>The options panel as a race pause opens it: the menu's panel with CONTINUE, and END THE RACE under it.</summary>
    public static readonly Template PausePanel = OptionsKit.Make(root =>
        OptionsKit.Row(root, "button_menu", new button_menu_s { line_number = OptionsKit.EndRaceLine }));

    public static void Add(World world)
    {
        Button(world, "android_acceleration", new android_acceleration_s { button_image = Picture("button_accelerate") });
        Button(world, "android_break", new android_break_s { button_image = Picture("button_brake") });
        Button(world, "android_left", new android_left_s { button_image = Picture("button_steer") });
        Button(world, "android_right", new android_right_s { button_image = Picture("button_steer") });
        Button(world, "button_attack", Stock(new button_attack_s(), "fire"));
        Button(world, "button_nitro", Stock(new button_nitro_s(), "nitro"));

        var gui = world.Find(Names.gui);
        if (gui == null) world.Log.WarningOnce("controls: no \"gui\" in the race, so no pause");
        else gui.AddComponent(new pause_s { options_set = PausePanel });
    }

    /// <summary>The fire or nitro button's back, gauge, frame, icon and captions.</summary>
    static RaceStockButton Stock(RaceStockButton button, string stock)
    {
        button.image_on_back = Picture("stock_back");
        for (int k = 0; k < RaceStockButton.GaugeImages; k++) button.scales[k] = Picture($"gauge_{stock}_{k}");
        button.image_on_up = Picture("stock_frame");
        button.image_item = Picture("icon_" + stock);
        button.text = Picture("caption_" + stock + "_eng");
        button.text_rus = Picture("caption_" + stock + "_rus");
        return button;
    }

    static void Button(World world, string name, ScreenButton button) => new GameObject(world, name).AddComponent(button);

    static Texture2D Picture(string name) => Pictures.Get(name);
}
