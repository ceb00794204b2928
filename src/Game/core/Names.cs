namespace Vortrak.Game.Core;

/// <summary>
/// The names of the scene objects the game's scripts find or tell apart by name. The builder that
/// makes an object and every script that looks for it write the name from here, so the two cannot
/// drift apart. (The parts inside a car model are named in <c>CarParts</c>, beside the car's builder.)
/// </summary>
public static class Names
{
    // ---- the cars ----

    /// <summary>The player's car; a projectile it fires carries this name as its shooter.</summary>
    public const string player_car = "player_car";
    /// <summary>The first rival; the others are "enemy_car 1" to "enemy_car 4", and the name gives each its car number.</summary>
    public const string enemy_car = "enemy_car";

    // ---- the race's own objects ----

    /// <summary>The race control: places, clock, camera shake.</summary>
    public const string controller = "controller";
    /// <summary>The race overlay: countdown, gauges, pause.</summary>
    public const string gui = "gui";
    /// <summary>The chase camera rig the player's car moves.</summary>
    public const string camera = "camera";
    /// <summary>The view under "camera", which shakes and carries the image effects.</summary>
    public const string real_camera = "real_camera";
    /// <summary>The engine sound that follows the player's car.</summary>
    public const string sound_engine = "sound_engine";
    /// <summary>The music of a race or a menu.</summary>
    public const string music_controller = "music_controller";
    /// <summary>The pause button the overlay puts up at the start.</summary>
    public const string pause_button = "pause_button";

    // ---- the track ----

    /// <summary>The drivable road: a car on it has ground under its wheels.</summary>
    public const string road = "road";
    /// <summary>The trigger across the road at the line.</summary>
    public const string finish = "finish";
    /// <summary>The collider of a jump ramp, which a car does not take for a wall.</summary>
    public const string tramplin = "tramplin";
    /// <summary>A barrel: a car that touches it blows it up.</summary>
    public const string barrel = "barrel";
    /// <summary>The list of decor the graphics quality shows or hides.</summary>
    public const string decor = "decor";
    /// <summary>The decor group of the start gates, which stays at low quality.</summary>
    public const string gates = "gates";
    /// <summary>The control points: "control_point_0" and on; a point reads its index from the rest of its name.</summary>
    public const string control_point_ = "control_point_";
    /// <summary>The parent every flower and cactus of the scene goes under.</summary>
    public const string flowers_set = "flowers_set";
    /// <summary>The registry of every flower and cactus of the scene.</summary>
    public const string flowers_creator = "flowers_creator";
    /// <summary>The ground of a track the reserve rival drives on.</summary>
    public const string Terrain = "Terrain";

    // ---- the menus ----

    /// <summary>The menus' hint line, which shows the hint of the button under the mouse.</summary>
    public const string button_info = "button_info";
    /// <summary>The main menu's rows, which the language buttons tell to read the language again.</summary>
    public const string button_play = "button_play", button_options = "button_options", button_exit = "button_exit";
    /// <summary>The main menu's backdrop and its "Language:" line.</summary>
    public const string base_menu_back = "base_menu_back", language_text = "language_text";
    /// <summary>The online-progress object a scene may hold; the memory-clear shortcut tells it.</summary>
    public const string id_plugin = "id_plugin";
    /// <summary>The main menu's panel of the publisher's other games.</summary>
    public const string cross_promo = "cross_promo";

    // ---- the car shop and the garage ----

    /// <summary>The shop's camera, which carries the shop's controller and glides to the selected car.</summary>
    public const string Camera = "Camera";
    /// <summary>The shop's car models: "car_mesh1" to "car_mesh5", by car number plus one.</summary>
    public const string car_mesh = "car_mesh";
    /// <summary>The shop's left, right and buy buttons; hidden while the in-app panel is open.</summary>
    public const string android_buttons = "android_buttons";
    /// <summary>The money plate, which holds the live balance.</summary>
    public const string money_back = "money_back";
    /// <summary>The garage's info panel about the upgrade line last touched.</summary>
    public const string info_drawer = "info_drawer";
    /// <summary>The garage's six upgrade lines, and its four stat bars: hidden while the in-app panel is open.</summary>
    public const string round_scalers = "round_scalers", flat_scalers = "flat_scalers";
    /// <summary>The stat bars of the shop and the garage, top to bottom.</summary>
    public const string scaler_speed = "scaler_speed", scaler_friction = "scaler_friction",
        scaler_defense = "scaler_defense", scaler_hydraulics = "scaler_hydraulics";

    // ---- the career screen ----

    /// <summary>The event list and its information panel.</summary>
    public const string event_lines = "event_lines";
    /// <summary>The arrows that move the event list.</summary>
    public const string arrow_up = "arrow_up", arrow_down = "arrow_down";
    /// <summary>The slide bar beside the event list.</summary>
    public const string slidebar = "slidebar";
    /// <summary>The button that starts the chosen event.</summary>
    public const string button_start = "button_start";
    /// <summary>The round buttons below the start: to the garage and to the shop.</summary>
    public const string button_garage = "button_garage", button_shop = "button_shop";
    /// <summary>The score and money panels.</summary>
    public const string back_drawer = "back_drawer";
    /// <summary>The game service: sign-in, leaderboard, achievements.</summary>
    public const string plugin_controller = "plugin_controller";

    // ---- adverts and rewards ----

    /// <summary>The advert controller, which lives through every scene load.</summary>
    public const string ad_controller = "ad_controller";
    /// <summary>An open interstitial card.</summary>
    public const string interstitial = "interstitial";
    /// <summary>Where the in-app panel's video button asks for the rewarded video.</summary>
    public const string reward_video = "reward_video";
    /// <summary>The switch between a screen's main face and the wait for a video (the name as the game has always spelt it).</summary>
    public const string ScreenConroller = "ScreenConroller";
    /// <summary>A shop screen's main face, which holds the in-app panel, and the wait for a video.</summary>
    public const string MainScreen = "MainScreen", AdvScreen = "AdvScreen";
    /// <summary>The donate button that opens the in-app panel, and the panel's video button.</summary>
    public const string donate_button = "donate_button", inapp = "inapp", inapp_video_button = "inapp_video_button";
    /// <summary>The main menu's return and share rewards, with their panel and share buttons.</summary>
    public const string reward_controller = "reward_controller";

    // ---- the message box (its templates; an open one is named with "(Clone)") ----

    /// <summary>The box: the darkened screen and the text.</summary>
    public const string message_box = "message_box";
    /// <summary>Its answer buttons.</summary>
    public const string message_ok = "message_ok", message_yes = "message_yes", message_no = "message_no";

    // ---- the money packs and the game services (survivors of every scene load) ----

    /// <summary>The game's side of the money packs, which the pack buttons ask to buy.</summary>
    public const string inapp_listen = "inapp_listen";
    /// <summary>The store that sells the packs.</summary>
    public const string sandbox_store = "sandbox_store";
    /// <summary>The sign-in and the leaderboard that the career screen's "plugin_controller" posts to.</summary>
    public const string game_services = "game_services";

    /// <summary>The garage's camera, whose image effects the graphics quality switches off.</summary>
    public const string main_camera = "Main Camera";

    /// <summary>An object made from a template is named after the template with this.</summary>
    public const string clone = "(Clone)";
}
