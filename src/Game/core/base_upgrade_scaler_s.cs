using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>The layout-tuning tool for the garage's upgrade gauges: a press steps through the 17 gauge pictures.</summary>
public sealed class base_upgrade_scaler_s : LayoutTuningButton
{
    public const int LastScale = 16;

    public Texture2D? image_on_back;
    /// <summary>The gauge pictures for indexes 0 to 16.</summary>
    public Texture2D?[] scales = new Texture2D?[LastScale + 1];
    public int curr_scale;
    public float value;

    protected override Texture2D? ToolImage => image_on_back;

    protected override void Start()
    {
        base.Start();
        width = H * 0.19f;
        height = width;
        x = W * 0.1359999f;
        y = H * 0.07599998f;
        LayoutMask();
    }

    protected override void Update()
    {
        base.Update();
        value = curr_scale * 0.0625f;
    }

    protected override void press() => curr_scale = curr_scale < LastScale ? curr_scale + 1 : 0;
}
