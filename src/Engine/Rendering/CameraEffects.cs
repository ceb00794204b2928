namespace Vortrak.Engine;

/// <summary>A camera image effect: on the camera's own object, drawn after the scene while enabled.</summary>
public abstract class CameraEffect : Component
{
    public bool Enabled { get; set; } = true;
}

/// <summary>Streaks of fast motion: each frame keeps part of the frames before it.</summary>
public sealed class MotionBlur : CameraEffect
{
    float amount = 0.6f;

    /// <summary>How much of the previous image stays, 0 (none) to 0.95.</summary>
    public float Amount { get => amount; set => amount = GameMath.Clamp(value, 0f, 0.95f); }
}

/// <summary>A soft glow round the bright parts of the image.</summary>
public sealed class Bloom : CameraEffect
{
    /// <summary>Brightness (0..1, the largest channel) above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.8f;

    /// <summary>Strength of the glow added back.</summary>
    public float Intensity { get; set; } = 1.5f;
}
