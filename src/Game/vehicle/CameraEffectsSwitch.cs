using Vortrak.Engine;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// On "real_camera": switches the camera's image effects as the car and the quality switch ask,
/// the motion blur with "blur_on" and "blur_off", the bloom with "set_active" (1 on, anything else off).
/// </summary>
public sealed class CameraEffectsSwitch : Behaviour
{
    public void blur_on() => SetBlur(true);

    public void blur_off() => SetBlur(false);

    public void set_active(int value)
    {
        if (GameObject.GetComponent<Bloom>() is { } bloom) bloom.Enabled = value == 1;
    }

    void SetBlur(bool on)
    {
        if (GameObject.GetComponent<MotionBlur>() is { } blur) blur.Enabled = on;
    }
}
