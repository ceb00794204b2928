using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>The layout-tuning tool with a plain picture; its hit area is a centred fifth by eighth of the screen.</summary>
public sealed class base_button : LayoutTuningButton
{
    protected override Texture2D? ToolImage => button_image;

    protected override void Start()
    {
        base.Start();
        width = W / 5;
        height = H / 8;
        x = W * 0.5f - width * 0.5f;
        y = H * 0.5f - height * 0.5f;
        LayoutMask();
    }

    protected override void press() => Log.Info("!!!!!!!!!!!!!!!!!!");
}
