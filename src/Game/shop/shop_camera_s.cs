using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>
/// The car shop's controller, on the camera "Camera": it steps between the five cars (arrow keys, "a"
/// and "d", or the edge buttons), glides the camera to the selected one, writes its name and info, and
/// sells it with "return" or the buy button, answering with a message box. A purchase replaces the owned
/// car and starts its upgrades afresh; the old car goes to auction at the next visit of the career screen.
/// </summary>
public sealed class shop_camera_s : Behaviour
{
    public readonly GameObject?[] cars = new GameObject?[Catalogue.Cars];
    public int curr_car;
    public readonly string[] car_name = new string[Catalogue.Cars];
    public readonly string[] car_info = new string[Catalogue.Cars];
    public int[] car_prices = [.. Economy.CarPrices];
    public GuiStyle? font, font_shadow, font2, font_shadow2;
    public float font_size;
    public Template? message;
    public GameObject? my_message;
    public string m_result = "";
    public money_back_s? money_s;
    public Template? sound_cam_move, sound_car_buy;
    public float sound_value;
    public StatBar? scaler_speed_s, scaler_friction_s, scaler_defense_s, scaler_hydraulics_s;
    public string language = "";
    /// <summary>Set to 1 by the shop's edge buttons for the frame in which a touch begins on them.</summary>
    public int android_left, android_right, android_enter;

    StatBar?[] bars = [];

    protected override void Start()
    {
        language = Prefs.GetString("language");
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        for (int i = 0; i < cars.Length; i++) cars[i] = Find(Names.car_mesh + (i + 1));
        scaler_speed_s = Find(Names.scaler_speed)?.GetComponent<StatBar>();
        scaler_friction_s = Find(Names.scaler_friction)?.GetComponent<StatBar>();
        scaler_defense_s = Find(Names.scaler_defense)?.GetComponent<StatBar>();
        scaler_hydraulics_s = Find(Names.scaler_hydraulics)?.GetComponent<StatBar>();
        bars = [scaler_speed_s, scaler_friction_s, scaler_defense_s, scaler_hydraulics_s];
        money_s = Find(Names.money_back)?.GetComponent<money_back_s>();
        for (int i = 0; i < Catalogue.Cars; i++)
        {
            car_name[i] = Catalogue.Name(i, language);
            car_info[i] = Catalogue.Info(i, language, car_prices[i]);
        }
        font_size = 1000f;
    }

    protected override void Update()
    {
        if (!World.AnyWithTag(Tags.Message) && Input.GetKeyDown("escape")) World.LoadScene(SceneNames.scene_missions);
        // the buy button and the return key feed one test, so both in one frame open one box
        if ((Input.GetKeyDown("return") || android_enter == 1) && Find(Names.android_buttons) != null && !World.AnyWithTag(Tags.Message))
            Buy();
        if (!World.AnyWithTag(Tags.Message))
        {
            if ((Input.GetKeyDown("left") || Input.GetKeyDown("a") || android_left == 1) && curr_car > 0) Step(-1);
            if ((Input.GetKeyDown("right") || Input.GetKeyDown("d") || android_right == 1) && curr_car < Catalogue.Cars - 1) Step(1);
        }
        foreach (var bar in bars)
            if (bar != null) bar.car_mesh_number = curr_car;
    }

    protected override void FixedUpdate()
    {
        var model = cars[curr_car];
        if (model == null || model.IsDestroyed) return;
        var at = Transform.Position;
        at.X -= (at.X - model.Transform.Position.X) / 25f;
        Transform.Position = at;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        Gui.Color = Color.White;
        Gui.ScaleAroundPivot(new Vector2(h / font_size, h / font_size), new Vector2(w / 2, h * 0.025f));
        if (font_shadow != null) Gui.Label(new Rect(3f, h * 0.05f + 3f, w, h), car_name[curr_car], font_shadow);
        if (font != null) Gui.Label(new Rect(0f, h * 0.05f, w, h), car_name[curr_car], font);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(h / font_size, h / font_size), new Vector2(w / 2f, h * 0.75f));
        if (font_shadow2 != null) Gui.Label(new Rect(3f, h * 0.75f + 3f, w, h), car_info[curr_car], font_shadow2);
        if (font2 != null) Gui.Label(new Rect(0f, h * 0.75f, w, h), car_info[curr_car], font2);
    }

    /// <summary>The answer of a notice; the shop's notices only inform, so it is kept and not acted on.</summary>
    public void message_result(string value) => m_result = value;

    /// <summary>A new car starts with weapon and nitro at 3 and the other lines at 0.</summary>
    public void reset_car_upgrades()
    {
        Prefs.SetInt("lvl_armor", 0);
        Prefs.SetInt("lvl_hydra", 0);
        Prefs.SetInt("lvl_tire", 0);
        Prefs.SetInt("lvl_engine", 0);
        Prefs.SetInt("lvl_weapon", ShopRules.StartWeapon);
        Prefs.SetInt("lvl_nitro", ShopRules.StartNitro);
    }

    void Buy()
    {
        float money = money_s?.money ?? Prefs.GetInt("money");
        var verdict = ShopRules.Judge(curr_car, Prefs.GetInt("car_number"), (int)money, car_prices[curr_car]);
        Open(ShopRules.Notice(verdict, language));
        if (verdict is not (CarPurchase.FirstCar or CarPurchase.Bought)) return;
        money -= car_prices[curr_car];
        if (money_s != null) money_s.money = money;
        // the car, its price and its fresh levels are saved as one, so a kill never gives a car for nothing
        Prefs.Together(() =>
        {
            Prefs.SetInt("car_number", curr_car);
            Prefs.SetInt("money", (int)money);
            reset_car_upgrades();
        });
        ShopSound.Play(World, sound_car_buy, sound_value);
    }

    void Step(int by)
    {
        curr_car += by;
        ShopSound.Play(World, sound_cam_move, sound_value);
    }

    void Open(string text)
    {
        if (message == null)
        {
            Log.WarningOnce("shop_camera_s: no message box to open");
            return;
        }
        my_message = MessageBox.Open(World, message, text, MessageBox.OkButton, GameObject);
    }
}
