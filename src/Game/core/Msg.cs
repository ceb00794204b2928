namespace Vortrak.Game.Core;

/// <summary>
/// The names of the messages the game's scripts send one another. A message runs the public method of
/// the same name on every script of the object it is sent to; a name nobody answers is dropped
/// without a word, so senders write these and never the text itself.
/// </summary>
public static class Msg
{
    // ---- to the player's car ----

    /// <summary>Player car: the countdown is over; no argument.</summary>
    public const string start_race_now = "start_race_now";
    /// <summary>Player car: it has crossed the line for the last time; no argument.</summary>
    public const string finish_now = "finish_now";
    /// <summary>Player car: a rival it wrecked pays the attack bonus; no argument.</summary>
    public const string add_bonus = "add_bonus";
    /// <summary>Player car (0 or 1): whether the motion blur may come on, as the graphics quality says.</summary>
    public const string set_blur = "set_blur";
    /// <summary>Player car: the steering setting may have changed; no argument.</summary>
    public const string refresh_control = "refresh_control";

    // ---- to any car ----

    /// <summary>Player car and rivals (float): damage from a projectile of a rival.</summary>
    public const string hp_down = "hp_down";
    /// <summary>Rivals (float): damage from a projectile of the player's.</summary>
    public const string hp_down_by_player = "hp_down_by_player";
    /// <summary>Player car and rivals: hit by the shock gun; no argument.</summary>
    public const string bullet5_shock = "bullet5_shock";

    // ---- to the race control on "controller" ----

    /// <summary>Race control (Vector3 boxed: strength, its fall a step, how slowly the view settles back): shake the camera, unless a shake is too recent.</summary>
    public const string cam_quake = "cam_quake";
    /// <summary>Race control (Vector3 boxed, as <see cref="cam_quake"/>): a heavy impact's shake, which holds off ordinary ones.</summary>
    public const string cam_quake_force = "cam_quake_force";

    // ---- to the race overlay on "gui" ----

    /// <summary>Overlay (string): a short line shown in the middle of the screen.</summary>
    public const string set_fast_text = "set_fast_text";
    /// <summary>Overlay (int): the laps of the race.</summary>
    public const string set_max_lap = "set_max_lap";
    /// <summary>Overlay: the player's car has started a lap; no argument.</summary>
    public const string add_lap = "add_lap";
    /// <summary>Overlay: the pause button was pressed; no argument.</summary>
    public const string set_pause = "set_pause";

    // ---- to the countdown's pieces ----

    /// <summary>A countdown number (int): which number it shows.</summary>
    public const string set_number = "set_number";
    /// <summary>The black border of the start: it turns to flames for a perfect start; no argument.</summary>
    public const string set_fire = "set_fire";

    // ---- to the results screen ----

    /// <summary>Results (int): the player's place, from 1.</summary>
    public const string set_place = "set_place";
    /// <summary>Results (Vector3 boxed: minutes, seconds and the sub-second count): the player's time.</summary>
    public const string set_time = "set_time";
    /// <summary>Results (int): the prize for the place.</summary>
    public const string set_prize = "set_prize";
    /// <summary>Results (float): the bonus earned in the race.</summary>
    public const string set_bonus = "set_bonus";

    // ---- to the camera's view on "real_camera" ----

    /// <summary>Camera view: motion blur on; no argument.</summary>
    public const string blur_on = "blur_on";
    /// <summary>Camera view: motion blur off; no argument.</summary>
    public const string blur_off = "blur_off";
    /// <summary>Camera view (0 or 1): the bloom off or on, as the graphics quality says.</summary>
    public const string set_active = "set_active";

    // ---- to the engine sound on "sound_engine" ----

    /// <summary>Engine sound: the start is released, so the start roar plays if the driver is on the throttle; no argument.</summary>
    public const string play_engine_start = "play_engine_start";

    // ---- volume, after the options panel closes ----

    /// <summary>Player car, overlay, engine sound and rivals: read the sound volume again; no argument.</summary>
    public const string refresh_volume = "refresh_volume";
    /// <summary>Music and barrels: read the sound volume again; no argument.</summary>
    public const string change_volume = "change_volume";

    // ---- to track pieces ----

    /// <summary>A barrel (float): hit by a car at that speed, so it blows up.</summary>
    public const string up = "up";
    /// <summary>A jump ramp: the player's car has started a lap, so it may throw the car again; no argument.</summary>
    public const string set_allow_jump = "set_allow_jump";
    /// <summary>A control point's lane marker (int): its point's index.</summary>
    public const string set_index = "set_index";
    /// <summary>A control point's lane marker (int): its point's bend hint.</summary>
    public const string set_turn = "set_turn";
    /// <summary>A control point's lane marker (GameObject): the control point it belongs to. A message box's answer button: the box.</summary>
    public const string set_base = "set_base";

    // ---- to a projectile ----

    /// <summary>Projectile (GameObject): the car it homes in on, or null.</summary>
    public const string get_target = "get_target";
    /// <summary>Projectile (string): the name of the car that fired it.</summary>
    public const string get_main = "get_main";

    // ---- to the music on "music_controller" ----

    /// <summary>Music: fade out, as the results of a race open; no argument.</summary>
    public const string sound_down = "sound_down";

    // ---- to the menus ----

    /// <summary>The menus' hint line "button_info" (string): the hint of the button under the mouse. A message box (string): its text.</summary>
    public const string set_text = "set_text";

    // ---- the car shop and the garage ----

    /// <summary>The money plate (int): dollars to add to the balance, saved at once.</summary>
    public const string add_money = "add_money";
    /// <summary>The garage's info panel (int): the info code of the upgrade line touched, 1 to 6.</summary>
    public const string set_info = "set_info";
    /// <summary>The garage's stat bars (float): the new level of the engine, tyres, armor or absorber.</summary>
    public const string set_engine = "set_engine", set_tire = "set_tire", set_armor = "set_armor", set_hydra = "set_hydra";

    // ---- the message box ----

    /// <summary>A message box (int): its answer buttons, 0 none, 1 OK, 2 NO and YES.</summary>
    public const string button_mode = "button_mode";
    /// <summary>A message box (GameObject): the object that opened it, which hears the answer.</summary>
    public const string get_host = "get_host";
    /// <summary>A message box (string): the answer one of its buttons gives, "ok", "yes" or "no".</summary>
    public const string my_result = "my_result";
    /// <summary>The object that opened a message box (string): the player's answer, "ok", "yes" or "no".</summary>
    public const string message_result = "message_result";

    // ---- adverts ----

    /// <summary>"reward_video": play the rewarded video; no argument.</summary>
    public const string ShowRewardedVideo = "ShowRewardedVideo";

    // ---- the main menu and the options panel ----

    /// <summary>The main menu's texts and the pause button: the language has changed, read it again; no argument.</summary>
    public const string update_lang = "update_lang";
    /// <summary>The PLAY row: the hidden tap area asks for the money shortcut; no argument.</summary>
    public const string set_cheat = "set_cheat";
    /// <summary>The online-progress object "id_plugin": the saved data was cleared, clear it too; no argument.</summary>
    public const string delete_progress = "delete_progress";
    /// <summary>Player car: apply the stored graphics quality to the scenery and the camera effects again; no argument.</summary>
    public const string set_quality = "set_quality";

    // ---- the career screen ----

    /// <summary>The event list on "event_lines": move the list one row down; no argument.</summary>
    public const string scroll_down = "scroll_down";
    /// <summary>The event list: move the list one row up; no argument.</summary>
    public const string scroll_up = "scroll_up";
    /// <summary>The event list (int): the event the slide bar puts in the top row.</summary>
    public const string set_upper_line = "set_upper_line";
    /// <summary>The event list: the magnifier is held, so the panel stays enlarged a little longer; no argument.</summary>
    public const string set_zoom = "set_zoom";
    /// <summary>The event list: a row was pressed, so the panel's texts are made again and it fades in; no argument.</summary>
    public const string change = "change";
    /// <summary>An event row (int): the event it shows.</summary>
    public const string set_line = "set_line";
    /// <summary>A list arrow (0 or 1): whether it is drawn.</summary>
    public const string set_visible = "set_visible";
    /// <summary>The slide bar on "slidebar" (int): the list's top row, which moves the knob.</summary>
    public const string change_value = "change_value";
    /// <summary>The start button on "button_start": an event was chosen, so the ring spreads if it is open; no argument.</summary>
    public const string show_ef = "show_ef";
    /// <summary>The score and money panels on "back_drawer", and the money plate on "money_back": read the money again; no argument.</summary>
    public const string update_money = "update_money";

    // ---- to the game service on "plugin_controller" ----

    /// <summary>Game service: sign in; no argument.</summary>
    public const string plugin_connect = "plugin_connect";
    /// <summary>Game service (int): the career's total score for the leaderboard.</summary>
    public const string submit = "submit";
    /// <summary>Game service: show the leaderboard; no argument.</summary>
    public const string show_leaderboard = "show_leaderboard";

    // ---- the money packs ----

    /// <summary>The purchases on "inapp_listen": buy the pack of 10,000 or of 50,000 dollars; no argument.</summary>
    public const string Buy10Money = "Buy10Money", Buy50Money = "Buy50Money";
}
