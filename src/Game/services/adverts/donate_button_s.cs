using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The donate button in the lower right corner of the shop (further in from the corner in the garage):
/// a coin over a turning halo that opens the in-app panel on "MainScreen".
/// </summary>
public sealed class donate_button_s : ScreenButton
{
    public Texture2D? button_image_back;
    /// <summary>The in-app panel it opens.</summary>
    public Template? inapp;

    GameObject? mainScreen;

    public donate_button_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Start()
    {
        GameObject.Name = Names.donate_button;
        mainScreen = Find(Names.MainScreen);
        base.Start();
    }

    protected override void FixedUpdate() => angle += 0.25f;

    protected override void Layout()
    {
        float b = World.SceneName == SceneNames.scene_shop ? 1.15f : 1.35f;
        width = height = H * 0.15f;
        x = W - width * b;
        y = H - width * b;
    }

    protected override void press()
    {
        if (inapp != null) Instantiate(inapp, Transform.Position, Quaternion.Identity, mainScreen?.Transform);
    }

    protected override void OnGui()
    {
        Gui.Depth = -500;
        var centre = new Vector2(x + width / 2, y + height / 2);
        Gui.ScaleAroundPivot(new Vector2(2f * scale), centre);
        Gui.RotateAroundPivot(angle, centre);
        Gui.DrawTexture(new Rect(x, y, width, height), button_image_back);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(scale), centre);
        Gui.DrawTexture(new Rect(x, y, width, height), button_image);
    }
}
