using System.Globalization;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// The developer's layout-tuning tool: the arrow keys move its picture (with left shift they resize
/// it) and "space" logs the fractions as statements ready to paste into a button's layout. It is also
/// a tap button, and it always tests the mouse.
/// </summary>
public abstract class LayoutTuningButton : ScreenButton
{
    public const float Step = 0.002f;

    /// <summary>The picture's rectangle as fractions of W and H.</summary>
    public float test_x, test_y, test_width, test_height;

    protected LayoutTuningButton() => MouseTestEverywhere = true;

    /// <summary>The picture the tool moves about.</summary>
    protected abstract Texture2D? ToolImage { get; }

    protected override void Update()
    {
        Tune();
        base.Update();
    }

    protected override void OnGui() =>
        Gui.DrawTexture(new Rect(W * test_x, H * test_y, W * test_width, H * test_height), ToolImage);

    /// <summary>The tool's hit rectangle is fixed at set-up.</summary>
    protected override void Layout() { }

    void Tune()
    {
        bool resize = Input.GetKey("left shift");
        if (Input.GetKey("left")) { if (resize) test_width -= Step; else test_x -= Step; }
        if (Input.GetKey("right")) { if (resize) test_width += Step; else test_x += Step; }
        if (Input.GetKey("up")) { if (resize) test_height -= Step; else test_y -= Step; }
        if (Input.GetKey("down")) { if (resize) test_height += Step; else test_y += Step; }
        if (Input.GetKeyDown("space"))
            Log.Info("x=Screen.width*" + Number(test_x) + ";\n" +
                     "y=Screen.height*" + Number(test_y) + ";\n" +
                     "width=Screen.width*" + Number(test_width) + ";\n" +
                     "height=Screen.height*" + Number(test_height) + ";\n");
    }

    static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
