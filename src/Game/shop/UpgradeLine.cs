using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>
/// One of the garage's six upgrade lines: a square with the line's level gauge, item, title and the price
/// of one level for the owned car. A tap asks "Buy this upgrade?"; on "yes" the next frame buys a level,
/// or says the line is at its maximum, or opens the panel for more money. The lines give way to a stopped
/// clock, which is how an open message box holds them. The six scripts differ only in their settings.
/// </summary>
public abstract class UpgradeLine : ScreenButton
{
    /// <summary>The current level, read from the line's key at set-up.</summary>
    public float value;
    /// <summary>The gauge picture's index, 1.6 a level up to 16.</summary>
    public float curr_scale;
    public Texture2D?[] scales = new Texture2D?[17];
    public Texture2D? image_on_back, image_on_up, image_item;
    /// <summary>The title picture in English and in Russian.</summary>
    public Texture2D? text, text_rus;
    /// <summary>The price picture and the price of one level, by car number.</summary>
    public Texture2D?[] prices = new Texture2D?[Catalogue.Cars];
    public int[] prices_int = new int[Catalogue.Cars];
    public float one_pix;
    public int car_number;
    public money_back_s? money_s;
    public Template? sound_upgrade;
    /// <summary>The panel that offers more money when a level costs more than the balance.</summary>
    public Template? inapp;

    GameObject? infoDrawer, bar;

    protected UpgradeLine() => SuspendedBy = Suspension.TimeScale;

    /// <summary>The line's saved key.</summary>
    public abstract string Key { get; }

    /// <summary>The info panel's code of the line, 1 to 6.</summary>
    protected abstract int InfoCode { get; }

    protected abstract string QuestionEng { get; }
    protected abstract string QuestionRus { get; }

    /// <summary>The garage bar the line raises, and the message it sends it; null for nitro and weapon.</summary>
    protected virtual string? BarName => null;
    protected virtual string? BarMessage => null;

    /// <summary>Where the title picture stands above the square, in tenths of a side (the side lines put it beside).</summary>
    protected virtual Vector2 TitleShift => new(0f, -1.45f);

    /// <summary>The weapon line points the info panel at itself even while a box is open.</summary>
    protected virtual bool InfoBeforeBoxTest => false;

    /// <summary>The square's corner from W, H, its side s and the unit p.</summary>
    protected abstract Vector2 Corner(float s, float p);

    protected override void Start()
    {
        value = Prefs.GetInt(Key);
        car_number = ShopRules.ShownCar(Prefs.GetInt("car_number"));
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        money_s = Find(Names.money_back)?.GetComponent<money_back_s>();
        infoDrawer = Find(Names.info_drawer);
        if (BarName != null) bar = Find(BarName);
        base.Start();
    }

    protected override void Layout()
    {
        width = height = H * 0.2f;
        one_pix = width * 0.1f;
        var corner = Corner(width, one_pix);
        x = corner.X;
        y = corner.Y;
    }

    protected override void Update()
    {
        if (Time.TimeScale == 1f)
        {
            curr_scale = ShopRules.GaugeScale(value);
            if (World.IsDesktop && MouseInside()) infoDrawer?.SendMessage(Msg.set_info, InfoCode);
        }
        base.Update();
        if (m_result != MessageBox.Yes) return;
        m_result = "";
        int price = prices_int[car_number];
        float money = money_s?.money ?? Prefs.GetInt("money");
        switch (ShopRules.Answer(value, money, price))
        {
            case UpgradeAnswer.Maximum:
                OpenMessage(ShopRules.MaximumNotice(language), MessageBox.OkButton);
                break;
            case UpgradeAnswer.ShortOfMoney:
                if (inapp != null) Instantiate(inapp, Transform.Position, Quaternion.Identity);
                break;
            case UpgradeAnswer.Bought:
                value += 1f;
                money -= price;
                if (money_s != null) money_s.money = money;
                SaveUpgrade((int)money, price);
                if (bar != null && BarMessage != null) bar.SendMessage(BarMessage, value);
                ShopSound.Play(World, sound_upgrade, sound_value);
                break;
        }
    }

    /// <summary>
    /// The money, the level and the car's worth are saved as one, so a kill never keeps the one without the
    /// others. A method of its own, so that the frame's Update holds no closure.
    /// </summary>
    void SaveUpgrade(int money, int price) => Prefs.Together(() =>
    {
        Prefs.SetInt("money", money);
        Prefs.SetInt(Key, (int)value);
        Prefs.SetInt("car_cost", Prefs.GetInt("car_cost") + price);
    });

    protected override void press()
    {
        if (InfoBeforeBoxTest) infoDrawer?.SendMessage(Msg.set_info, InfoCode);
        if (World.AnyWithTag(Tags.Message)) return;
        if (!InfoBeforeBoxTest) infoDrawer?.SendMessage(Msg.set_info, InfoCode);
        OpenMessage(language == "eng" ? QuestionEng : QuestionRus, MessageBox.NoYesButtons);
    }

    protected override void OnGui()
    {
        Gui.Color = new Color(1f, 1f, 0.8f, 1f);
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        var square = new Rect(x, y, width, height);
        Gui.DrawTexture(square, image_on_back);
        Gui.DrawTexture(square, scales[(int)curr_scale]);
        Gui.DrawTexture(square, image_on_up);
        Gui.DrawTexture(square, image_item);
        var shift = TitleShift;
        Gui.DrawTexture(new Rect(x + shift.X * one_pix, y + shift.Y * one_pix, width, height), language == "eng" ? text : text_rus);
        Gui.DrawTexture(new Rect(x - one_pix, y, width, height), prices[car_number]);
    }

    bool MouseInside()
    {
        float mx = Input.MousePosition.X, my = H - Input.MousePosition.Y;
        return x < mx && mx < x + width && y < my && my < y + height;
    }
}

/// <summary>Armor: the second square of the bottom row.</summary>
public sealed class scaler_armor_s : UpgradeLine
{
    public override string Key => "lvl_armor";
    protected override int InfoCode => 1;
    protected override string QuestionEng => "ARMOR\nBuy this upgrade?";
    protected override string QuestionRus => "БРОНЯ\nКупить этот апгрейд?";
    protected override string BarName => Names.scaler_defense;
    protected override string BarMessage => Msg.set_armor;
    protected override Vector2 Corner(float s, float p) => new(W / 2 - s - 0.5f * p, H - s - p);
}

/// <summary>Engine: the first square of the bottom row.</summary>
public sealed class scaler_engine_s : UpgradeLine
{
    public override string Key => "lvl_engine";
    protected override int InfoCode => 2;
    protected override string QuestionEng => "ENGINE\nBuy this upgrade?";
    protected override string QuestionRus => "МОТОР\nКупить этот апгрейд?";
    protected override string BarName => Names.scaler_speed;
    protected override string BarMessage => Msg.set_engine;
    protected override Vector2 TitleShift => new(0f, -1.35f);
    protected override Vector2 Corner(float s, float p) => new(W / 2 - 2f * s - 1.5f * p, H - s - p);
}

/// <summary>Absorber: the third square of the bottom row.</summary>
public sealed class scaler_hydra_s : UpgradeLine
{
    public override string Key => "lvl_hydra";
    protected override int InfoCode => 3;
    protected override string QuestionEng => "ABSORBER\nBuy this upgrade?";
    protected override string QuestionRus => "ПРУЖИНЫ\nКупить этот апгрейд?";
    protected override string BarName => Names.scaler_hydraulics;
    protected override string BarMessage => Msg.set_hydra;
    protected override Vector2 TitleShift => new(0f, -1.4f);
    protected override Vector2 Corner(float s, float p) => new(W / 2 + 0.5f * p, H - s - p);
}

/// <summary>Nitro: the upper square at the left edge.</summary>
public sealed class scaler_nitro_s : UpgradeLine
{
    public override string Key => "lvl_nitro";
    protected override int InfoCode => 4;
    protected override string QuestionEng => "NITRO\nBuy this upgrade?";
    protected override string QuestionRus => "НИТРО\nКупить этот апгрейд?";
    protected override Vector2 TitleShift => new(1f, -1f);
    protected override Vector2 Corner(float s, float p) => new(1.5f * p, s + 2.2f * p);
}

/// <summary>Tyres: the last square of the bottom row.</summary>
public sealed class scaler_tire_s : UpgradeLine
{
    public override string Key => "lvl_tire";
    protected override int InfoCode => 5;
    protected override string QuestionEng => "TIRES\nBuy this upgrade?";
    protected override string QuestionRus => "ШИНЫ\nКупить этот апгрейд?";
    protected override string BarName => Names.scaler_friction;
    protected override string BarMessage => Msg.set_tire;
    protected override Vector2 TitleShift => new(0f, language == "eng" ? -1.45f : -1.35f);
    protected override Vector2 Corner(float s, float p) => new(W / 2 + s + 1.5f * p, H - s - p);
}

/// <summary>Weapon: the lower square at the left edge.</summary>
public sealed class scaler_weapon_s : UpgradeLine
{
    public override string Key => "lvl_weapon";
    protected override int InfoCode => 6;
    protected override string QuestionEng => "WEAPON\nBuy this upgrade?";
    protected override string QuestionRus => "ОРУЖИЕ\nКупить этот апгрейд?";
    protected override Vector2 TitleShift => new(1f, -1f);
    protected override bool InfoBeforeBoxTest => true;
    protected override Vector2 Corner(float s, float p) => new(1.5f * p, H / 2 - p);
}
