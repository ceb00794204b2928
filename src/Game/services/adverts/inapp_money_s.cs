using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>The in-app panel's money button: it and the video button give way to the two money packs.</summary>
public sealed class inapp_money_s : ScreenButton
{
    /// <summary>The money-pack buttons of the store, set by the screen's builder.</summary>
    public Template? inapp_10k, inapp_50k;

    public inapp_money_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
    }

    protected override void Layout()
    {
        width = height = H * 0.3f;
        x = W / 2 - width * 0.5f - width / 1.5f;
        y = H / 2 - width * 0.5f + width / 22f;
    }

    protected override void press()
    {
        if (Find(Names.inapp_video_button) is { } video) Destroy(video);
        Destroy(GameObject);
        var panel = Transform.Parent;
        if (inapp_10k != null) Instantiate(inapp_10k, Transform.Position, Quaternion.Identity, panel);
        if (inapp_50k != null) Instantiate(inapp_50k, Transform.Position, Quaternion.Identity, panel);
    }
}
