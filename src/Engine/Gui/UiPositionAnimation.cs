using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// A position animation: moves its element from its laid-out place out by <see cref="Distance"/> (UI
/// units) when played forwards, and home again when played backwards, over <see cref="Duration"/>
/// seconds, easing in and out. Played the other way halfway through, it turns back from where it stands.
/// </summary>
public sealed class UiPositionAnimation
{
    float progress;
    int direction;

    public Vector2 Distance { get; set; }
    public float Duration { get; set; } = 0.3f;

    /// <summary>0 at home, 1 out at the distance.</summary>
    public float Progress => progress;

    public bool Playing => direction != 0;

    /// <summary>The element's shift from its laid-out place.</summary>
    public Vector2 Offset => Distance * (progress * progress * (3f - 2f * progress));

    public void PlayForwards() => direction = 1;
    public void PlayBackwards() => direction = -1;

    internal void Advance(float seconds)
    {
        if (direction == 0) return;
        progress = Duration > 0f ? Math.Clamp(progress + direction * seconds / Duration, 0f, 1f) : (direction > 0 ? 1f : 0f);
        if (progress is 0f or 1f) direction = 0;
    }
}
