using System.Globalization;
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Shop;

/// <summary>
/// One of the four stat bars at the top-right corner: a frame, a fill that grows from the left with the
/// car's value above the class F car's base, and the caption over the frame. In the shop a bar shows
/// the selected car (its <see cref="car_mesh_number"/> is written every frame); in the garage it shows
/// the owned car with its line's upgrade level, read at set-up and sent again after each purchase. The
/// eight bar scripts differ only in their row and where they stand.
/// </summary>
public abstract class StatBar : Behaviour
{
    public Texture2D? image_back, image_up;
    /// <summary>The caption in English and in Russian.</summary>
    public Texture2D? text, text_rus;
    /// <summary>The frame.</summary>
    public float x, y, width, height;
    /// <summary>The fill at full length.</summary>
    public float x2, y2, width2, height2;
    public float one_pix;
    /// <summary>The value above the base that fills the bar exactly.</summary>
    public float max_value = 1f;
    /// <summary>The shown value above the class F car's base.</summary>
    public float curr_value;
    /// <summary>The fill's fraction of its full length; above 1 it runs past the frame.</summary>
    public float scale;
    public float car_mesh_number;
    public string language = "";

    protected StatBar(StatRow row, string? levelKey = null)
    {
        Row = row;
        LevelKey = levelKey;
    }

    protected StatRow Row { get; }

    /// <summary>The garage bars' level key; the shop's bars have none and show the base value.</summary>
    protected string? LevelKey { get; }

    /// <summary>The upgrade level of the bar's line (garage bars).</summary>
    public float Level { get; private set; }

    /// <summary>The value the bar shows.</summary>
    public float Shown { get; private set; }

    protected override void Start()
    {
        language = Prefs.GetString("language");
        if (LevelKey == null) return;
        car_mesh_number = ShopRules.ShownCar(Prefs.GetInt("car_number"));
        SetLevel(Prefs.GetInt(LevelKey));
    }

    protected override void Update()
    {
        if (LevelKey == null) Compute();
        float h = Screen.Height * 0.046f, p = h * 0.5f;
        int r = (int)Row;
        one_pix = p;
        width = 8f * h;
        height = h;
        x = Screen.Width - 8f * h - p;
        y = p + r * h + 3f * p;
        x2 = Screen.Width - 8f * h - 0.5f * p;
        y2 = r * h + 1.4f * p + 3f * p;
        width2 = 8f * h - p;
        height2 = h - 0.82f * p;
        scale = StatValues.Above(Row, Shown) / max_value;
    }

    protected override void OnGui()
    {
        Gui.DrawTexture(new Rect(x, y, width, height), image_back);
        if (scale > 0f)
        {
            Gui.ScaleAroundPivot(new Vector2(scale, 1f), new Vector2(x2, y2));
            Gui.DrawTexture(new Rect(x2, y2, width2, height2), image_up);
        }
        Gui.Matrix = Matrix3x2.Identity;
        Gui.DrawTexture(new Rect(x, y, width, height), language == "eng" ? text : text_rus);
    }

    /// <summary>A garage bar's new level, after a purchase.</summary>
    protected void SetLevel(float level)
    {
        Level = level;
        Compute();
    }

    void Compute()
    {
        Shown = StatValues.Shown(Row, (int)car_mesh_number, Level);
        curr_value = StatValues.Above(Row, Shown);
    }
}

/// <summary>The shop's speed bar.</summary>
public sealed class shop_speed_s() : StatBar(StatRow.Speed);

/// <summary>The shop's grip bar.</summary>
public sealed class shop_friction_s() : StatBar(StatRow.Grip);

/// <summary>The shop's armor bar.</summary>
public sealed class shop_defense_s() : StatBar(StatRow.Armor);

/// <summary>The shop's absorber bar.</summary>
public sealed class shop_hydraulics_s() : StatBar(StatRow.Absorber);

/// <summary>The garage's speed bar, raised by the engine line.</summary>
public sealed class scaler_speed_s() : StatBar(StatRow.Speed, "lvl_engine")
{
    protected override void Start()
    {
        base.Start();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"curr_value = {curr_value}"));
    }

    public void set_engine(float level) => SetLevel(level);
}

/// <summary>The garage's grip bar, raised by the tyre line.</summary>
public sealed class scaler_friction_s() : StatBar(StatRow.Grip, "lvl_tire")
{
    public void set_tire(float level) => SetLevel(level);
}

/// <summary>The garage's armor bar, raised by the armor line.</summary>
public sealed class scaler_defense() : StatBar(StatRow.Armor, "lvl_armor")
{
    public void set_armor(float level) => SetLevel(level);
}

/// <summary>The garage's absorber bar, raised by the absorber line.</summary>
public sealed class scaler_hydraulics_s() : StatBar(StatRow.Absorber, "lvl_hydra")
{
    public void set_hydra(float level) => SetLevel(level);
}
