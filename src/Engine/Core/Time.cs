namespace Vortrak.Engine;

/// <summary>Game time. Logic counts physics steps; the step is fixed (50 a second by default).</summary>
public sealed class Time
{
    float timeScale = 1f;

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; internal set; } = 0.02f;

    /// <summary>0 stops physics steps; frames and GUI passes go on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The frames a second the window holds itself to (unless run uncapped); the game sets it as a scene loads.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The step length inside a physics step, the scaled frame time elsewhere.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Scaled game time in seconds.</summary>
    public double GameTime { get; internal set; }

    /// <summary>Unscaled seconds since the world was made.</summary>
    public double RealTime { get; internal set; }

    public long FrameCount { get; internal set; }
    public long StepCount { get; internal set; }

    /// <summary>True while a physics step runs (FixedUpdate and physics callbacks).</summary>
    public bool InFixedStep { get; internal set; }
}
