using System.Globalization;
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// A button whose press opens the options panel a tenth of a second of game time later, and only if
/// no panel has opened in the meantime: pressing twice within that moment opens one panel.
/// </summary>
public abstract class DelayedOptionsButton : ScreenButton
{
    public const float Delay = 0.1f;

    /// <summary>The options-panel template.</summary>
    public Template? options_set;
    public float timerOption;
    public int timerAllow;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (timerAllow != 1) return;
        timerOption += Time.DeltaTime;
        if (timerOption < Delay) return;
        Log.Info("timerOption = " + timerOption.ToString(CultureInfo.InvariantCulture));
        timerOption = 0f;
        timerAllow = 0;
        if (options_set != null && !World.AnyWithTag(Tags.Options))
            Instantiate(options_set, Vector3.Zero, Quaternion.Identity);
    }

    protected sealed override void press() => timerAllow = 1;
}
