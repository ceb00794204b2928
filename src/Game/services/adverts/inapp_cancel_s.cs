using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The in-app panel's close button. While the panel is open what it covers hides (the garage's upgrade
/// lines and bars, the shop's buttons) and the donate button is gone; closing brings them back with a
/// new donate button.
/// </summary>
public sealed class inapp_cancel_s : ScreenButton
{
    public Template? donate_button;

    GameObject? rounds, flats, shopButtons;

    public inapp_cancel_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    bool InGarage => World.SceneName == SceneNames.scene_garage;

    protected override void Start()
    {
        if (InGarage)
        {
            rounds = Find(Names.round_scalers);
            flats = Find(Names.flat_scalers);
        }
        else shopButtons = Find(Names.android_buttons);
        rounds?.SetActive(false);
        flats?.SetActive(false);
        shopButtons?.SetActive(false);
        if (Find(Names.donate_button) is { } donate) Destroy(donate);
        base.Start();
    }

    protected override void Layout()
    {
        width = height = H * 0.15f;
        x = W / 2 + width * 2.2f;
        y = H / 2 - width * 2f;
    }

    protected override void press()
    {
        if (donate_button != null) Instantiate(donate_button, Transform.Position, Quaternion.Identity);
        if (Transform.Parent != null) Destroy(Transform.Parent.GameObject);
        rounds?.SetActive(true);
        flats?.SetActive(true);
        shopButtons?.SetActive(true);
    }
}
