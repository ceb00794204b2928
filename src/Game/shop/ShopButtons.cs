using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>
/// The shop's edge buttons: each raises one flag of the shop's controller for the frame in which a
/// touch (or a click) begins on it. They give way to nothing: the controller itself ignores its flags
/// while a message box is open.
/// </summary>
public abstract class ShopButton : ScreenButton
{
    protected shop_camera_s? camera;

    protected ShopButton() => Kind = ButtonKind.Edge;

    protected override void Start()
    {
        camera = Find(Names.Camera)?.GetComponent<shop_camera_s>();
        base.Start();
    }
}

/// <summary>Buys the shown car.</summary>
public sealed class button_shop_buy_s : ShopButton
{
    protected override void Layout()
    {
        width = H * 0.3f;
        height = width * 0.6f;
        x = W / 2 - width * 0.5f;
        y = H - height;
    }

    protected override void ClearFlag()
    {
        if (camera != null) camera.android_enter = 0;
    }

    protected override void press()
    {
        if (camera != null) camera.android_enter = 1;
    }
}

/// <summary>Steps to the previous car.</summary>
public sealed class button_shop_left_s : ShopButton
{
    public button_shop_left_s() => GuiColor = Color.White.WithAlpha(0.85f);

    protected override void Layout()
    {
        width = W * 0.1f;
        height = width * 1.5f;
        x = width;
        y = H * 0.3540004f;
    }

    protected override void ClearFlag()
    {
        if (camera != null) camera.android_left = 0;
    }

    protected override void press()
    {
        if (camera != null) camera.android_left = 1;
    }
}

/// <summary>Steps to the next car; it draws the left arrow mirrored.</summary>
public sealed class button_shop_right_s : ShopButton
{
    protected override void Layout()
    {
        width = W * 0.1f;
        height = width * 1.5f;
        x = W - 2f * width;
        y = H * 0.3540004f;
    }

    protected override void ClearFlag()
    {
        if (camera != null) camera.android_right = 0;
    }

    protected override void press()
    {
        if (camera != null) camera.android_right = 1;
    }

    protected override void OnGui()
    {
        Gui.Color = Color.White.WithAlpha(0.85f);
        Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width * 0.5f, y + height * 0.5f));
        Gui.DrawTexture(new Rect(x + width, y, -width, height), button_image);
    }
}
