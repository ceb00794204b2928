using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Controls;

/// <summary>
/// Fire and nitro: square buttons in the bottom-left corner that show the car's stock on a gauge of 17
/// images and press on a touch (or click) that begins inside. A press is kept until a physics step has
/// read it: at 60 frames and 50 steps a second about one frame in six has no step, and the car reads
/// its nitro request in the step. A press while the clock stands still is dropped, as a one-frame press
/// would be.
/// </summary>
public abstract class RaceStockButton : RaceButton
{
    public const int GaugeImages = 17;
    /// <summary>Gauge images per unit of stock.</summary>
    public const float GaugeStep = 1.6f;

    public int value;
    public float curr_scale;
    /// <summary>The gauge images, empty to full.</summary>
    public Texture2D?[] scales = new Texture2D?[GaugeImages];
    public Texture2D? image_on_back, image_on_up, image_item;
    public Texture2D? text, text_rus;

    long pressStep = -1;

    protected RaceStockButton()
    {
        Kind = ButtonKind.Edge;
        PressedScale = null;
    }

    /// <summary>The stock the gauge shows.</summary>
    protected abstract int Stock(player_car_s car);

    protected override void Update()
    {
        if (player_car_s != null) value = Stock(player_car_s);
        curr_scale = MathF.Min(value * GaugeStep, GaugeImages - 1);
        base.Update();
    }

    protected override void OnGui()
    {
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        var square = new Rect(x, y, width, height);
        Gui.DrawTexture(square, image_on_back);
        Gui.DrawTexture(square, scales[(int)curr_scale]);
        Gui.DrawTexture(square, image_on_up);
        Gui.DrawTexture(square, image_item);
        Gui.DrawTexture(square, language == "eng" ? text : text_rus);
    }

    protected override void press()
    {
        SetInput(1f);
        pressStep = Time.StepCount;
    }

    protected override void ClearFlag()
    {
        if (pressStep == Time.StepCount && Time.TimeScale > 0f) return;
        pressStep = -1;
        SetInput(0f);
    }
}
