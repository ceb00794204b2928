using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Shop;

/// <summary>
/// The shop's and the garage's objects with their pictures, styles and sounds: the money plate, the four
/// stat bars of either screen, the shop's controller and edge buttons, the garage's upgrade lines, info
/// panel and way back. The scene builders put them on their stages.
/// </summary>
public static class ShopKit
{
    /// <summary>The money at the plate's reference height of 1000 pixels.</summary>
    static readonly GuiStyle MoneyFace = PictureKit.Label(46, TextAnchor.MiddleCenter, PictureKit.Gold);
    /// <summary>The car's name at the top, and its class, weapon and price at the foot, left of the buy button.</summary>
    static readonly GuiStyle NameFace = PictureKit.Label(86, TextAnchor.UpperCenter, PictureKit.Gold);
    static readonly GuiStyle InfoFace = PictureKit.Label(34, TextAnchor.UpperLeft);
    /// <summary>The info panel's explanation.</summary>
    static readonly GuiStyle PanelFace = PictureKit.Label(36, TextAnchor.MiddleCenter, bold: false);

    static readonly string[] BarNames = [Names.scaler_speed, Names.scaler_friction, Names.scaler_defense, Names.scaler_hydraulics];
    static readonly string[] BarCaptions = ["speed", "grip", "armor", "absorber"];

    /// <summary>
    /// The value above the class F car's base that fills each bar: a little more than the class A car
    /// with the line at level 10, so the best car fully upgraded nearly fills its frame.
    /// </summary>
    static readonly float[] BarMaxima = [0.6f, 0.04f, 5f, 3.2f];

    public static money_back_s MoneyPlate(World world) =>
        new GameObject(world, Names.money_back).AddComponent(new money_back_s
        {
            button_image = Pictures.Get("money_plate"), font = MoneyFace, font_shadow = PictureKit.ShadowOf(MoneyFace),
        });

    /// <summary>The four bars under "flat_scalers": the shop's show the selected car, the garage's the owned car and its levels.</summary>
    public static GameObject StatBars(World world, bool garage)
    {
        var group = new GameObject(world, Names.flat_scalers);
        for (int row = 0; row < BarNames.Length; row++)
        {
            StatBar bar = (garage, row) switch
            {
                (false, 0) => new shop_speed_s(),
                (false, 1) => new shop_friction_s(),
                (false, 2) => new shop_defense_s(),
                (false, _) => new shop_hydraulics_s(),
                (true, 0) => new scaler_speed_s(),
                (true, 1) => new scaler_friction_s(),
                (true, 2) => new scaler_defense(),
                (true, _) => new scaler_hydraulics_s(),
            };
            bar.image_back = Pictures.Get("bar_frame");
            bar.image_up = Pictures.Get("bar_fill");
            bar.text = Pictures.Get("bar_caption_" + BarCaptions[row], "eng");
            bar.text_rus = Pictures.Get("bar_caption_" + BarCaptions[row], "rus");
            bar.max_value = BarMaxima[row];
            new GameObject(world, BarNames[row], group.Transform).AddComponent(bar);
        }
        return group;
    }

    /// <summary>The shop's controller on the camera object, with its texts and sounds.</summary>
    public static shop_camera_s Controller(GameObject camera) =>
        camera.AddComponent(new shop_camera_s
        {
            font = NameFace, font_shadow = PictureKit.ShadowOf(NameFace), font2 = InfoFace, font_shadow2 = PictureKit.ShadowOf(InfoFace),
            message = MessageBoxKit.Box, sound_cam_move = SoundKit.OneShot("whoosh"), sound_car_buy = SoundKit.OneShot("purchase"),
        });

    /// <summary>The left, right and buy buttons under "android_buttons".</summary>
    public static GameObject ShopButtons(World world)
    {
        var group = new GameObject(world, Names.android_buttons);
        var arrow = Pictures.Get("shop_arrow");
        new GameObject(world, "button_shop_left", group.Transform).AddComponent(new button_shop_left_s { button_image = arrow });
        new GameObject(world, "button_shop_right", group.Transform).AddComponent(new button_shop_right_s { button_image = arrow });
        new GameObject(world, "button_shop_buy", group.Transform).AddComponent(new button_shop_buy_s
        {
            button_image = Pictures.Get("button_buy", "eng"), button_image_rus = Pictures.Get("button_buy", "rus"),
        });
        return group;
    }

    /// <summary>The six upgrade lines under "round_scalers", priced for every car from the career's economy.</summary>
    public static GameObject UpgradeLines(World world, Template inapp)
    {
        var group = new GameObject(world, Names.round_scalers);
        var gauges = new Texture2D?[17];
        for (int k = 0; k < gauges.Length; k++) gauges[k] = Pictures.Get("upgrade_gauge_" + k);
        (UpgradeLine Line, string Picture)[] lines =
        [
            (new scaler_engine_s(), "engine"), (new scaler_armor_s(), "armor"), (new scaler_hydra_s(), "absorber"),
            (new scaler_tire_s(), "tires"), (new scaler_nitro_s(), "nitro"), (new scaler_weapon_s(), "weapon"),
        ];
        foreach (var (line, picture) in lines)
        {
            line.scales = gauges;
            line.image_on_back = Pictures.Get("upgrade_gauge_back");
            line.image_on_up = Pictures.Get("upgrade_gauge_glass");
            line.image_item = Pictures.Get("upgrade_item_" + picture);
            line.text = Pictures.Get("upgrade_title_" + picture, "eng");
            line.text_rus = Pictures.Get("upgrade_title_" + picture, "rus");
            line.prices_int = [.. Economy.UpgradePrices[line.Key]];
            line.prices = [.. line.prices_int.Select(MenuPictures.PriceTag)];
            line.message = MessageBoxKit.Box;
            line.sound_upgrade = SoundKit.OneShot("money_tick");
            line.inapp = inapp;
            new GameObject(world, "scaler_" + picture, group.Transform).AddComponent(line);
        }
        return group;
    }

    public static void InfoPanel(World world) =>
        new GameObject(world, Names.info_drawer).AddComponent(new info_drawer_s { font = PanelFace, back = Pictures.Get("info_back") });

    public static void WayBack(World world) =>
        new GameObject(world, "button_to_missions").AddComponent(new button_to_missions_s
        {
            button_image = Pictures.Get("back_button", "eng"), button_image_rus = Pictures.Get("back_button", "rus"),
        });
}
