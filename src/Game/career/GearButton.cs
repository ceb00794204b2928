using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// A round button of the career screen below the start button, over a gear that turns while the mouse
/// is over it, with its caption directly above: the garage and the shop differ in their row, hint,
/// captions and where they lead.
/// </summary>
public abstract class GearButton : ScreenButton
{
    public Texture2D? gear;

    /// <summary>The button's rows below the middle of the screen: 0 for the garage, 1.5 for the shop.</summary>
    protected float RowsDown { get; init; }

    protected GearButton()
    {
        SuspendedBy = Suspension.Message;
        GearTurn = 0.2f;
    }

    /// <summary>The caption picture in the player's language.</summary>
    protected abstract Texture2D? Caption { get; }

    protected override void OnGui()
    {
        var centre = new Vector2(x + width * 0.5f, y + height * 0.5f);
        var square = new Rect(x, y, width, height);
        Gui.RotateAroundPivot(angle, centre);
        Gui.ScaleAroundPivot(new Vector2(1.7f, 1.7f), centre);
        Gui.DrawTexture(square, gear);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(1.3f * scale, 1.3f * scale), centre);
        Gui.DrawTexture(square, button_image);
        // the caption stands directly above the button, whatever its press scale
        Gui.Matrix = Matrix3x2.Identity;
        Gui.DrawTexture(new Rect(x, y - height, width, height), Caption);
    }

    protected override void Layout()
    {
        width = height = H * 0.18f;
        x = W / 2 - width * 0.5f;
        y = H / 2 - height * 0.5f + RowsDown * height;
    }
}

/// <summary>The way to the garage; without a car it says to buy one first.</summary>
public sealed class button_garage_s : GearButton
{
    public Texture2D? text_garage_eng, text_garage_rus;

    public button_garage_s()
    {
        HintEng = "GO TO GARAGE";
        HintRus = "ЗАЙТИ В ГАРАЖ";
    }

    protected override Texture2D? Caption => language == "eng" ? text_garage_eng : text_garage_rus;

    protected override void press()
    {
        if (Prefs.GetInt("car_number") == -1) OpenMessage(RaceLaunch.BuyACar(language), MessageBox.OkButton);
        else World.LoadScene(SceneNames.scene_garage);
    }
}

/// <summary>The way to the car shop.</summary>
public sealed class button_shop_s : GearButton
{
    public Texture2D? text_image_eng, text_image_rus;

    public button_shop_s()
    {
        RowsDown = 1.5f;
        HintEng = "GO TO SHOP";
        HintRus = "ЗАЙТИ В МАГАЗИН";
    }

    protected override Texture2D? Caption => language == "eng" ? text_image_eng : text_image_rus;

    protected override void press() => World.LoadScene(SceneNames.scene_shop);
}
