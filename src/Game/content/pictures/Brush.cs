using System.Runtime.CompilerServices;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Pictures;

/// <summary>The colour a shape is filled with at each pixel: one colour, a gradient or any function of the place.</summary>
public abstract class Brush
{
    public abstract Color At(float x, float y);

    public static implicit operator Brush(Color color) => new Solid(color);

    /// <summary>From the first colour at (x0, y0) to the last at (x1, y1), through evenly spaced stops.</summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, params Color[] stops) => new LinearPaint(x0, y0, x1, y1, stops);

    /// <summary>Top to bottom between two heights.</summary>
    public static Brush Vertical(float top, float bottom, params Color[] stops) => Linear(0, top, 0, bottom, stops);

    /// <summary>From the first colour at the centre to the last at the radius.</summary>
    public static Brush Radial(float cx, float cy, float radius, params Color[] stops) => new RadialPaint(cx, cy, radius, stops);

    public static Brush Of(Func<float, float, Color> colour) => new Custom(colour);

    /// <summary>The colour at t (0..1) along evenly spaced stops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Along(Color[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        float f = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        int i = Math.Min((int)f, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], f - i);
    }

    sealed class Solid(Color color) : Brush
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(float x, float y) => color;
    }

    sealed class LinearPaint(float x0, float y0, float x1, float y1, Color[] stops) : Brush
    {
        readonly float dx = x1 - x0, dy = y1 - y0, length2 = MathF.Max((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0), 1e-6f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(float x, float y) => Along(stops, ((x - x0) * dx + (y - y0) * dy) / length2);
    }

    sealed class RadialPaint(float cx, float cy, float radius, Color[] stops) : Brush
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(float x, float y) => Along(stops, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius);
    }

    sealed class Custom(Func<float, float, Color> colour) : Brush
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(float x, float y) => colour(x, y);
    }
}
