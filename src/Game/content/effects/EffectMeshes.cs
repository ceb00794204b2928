using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Effects;

/// <summary>The small meshes and pictures the effects and projectiles are made of, and their parts.</summary>
public static class EffectMeshes
{
    /// <summary>A child <paramref name="name"/> of <paramref name="parent"/> showing the mesh: a visual part of an effect.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(parent.World, name, parent.Transform);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }

    /// <summary>A square of side <paramref name="size"/> in the x-y plane, for the soft dot: a glow that faces along z.</summary>
    public static Mesh GlowQuad(float size, Color color, string name)
    {
        var b = new MeshBuilder { Color = color };
        float s = size * 0.5f;
        b.Quad(new Vector3(-s, -s, 0), new Vector3(-s, s, 0), new Vector3(s, s, 0), new Vector3(s, -s, 0));
        return b.ToMesh(name);
    }

    /// <summary>
    /// A muzzle flash through the soft dot: a round burst facing forward and two crossed tongues
    /// reaching <paramref name="length"/> ahead along z.
    /// </summary>
    public static Mesh Flash(float size, float length, Color color, string name)
    {
        var b = new MeshBuilder { Color = color };
        float s = size * 0.5f, w = size * 0.3f;
        b.Quad(new Vector3(-s, -s, 0), new Vector3(-s, s, 0), new Vector3(s, s, 0), new Vector3(s, -s, 0));
        b.Quad(new Vector3(-w, 0, -0.1f), new Vector3(-w, 0, length), new Vector3(w, 0, length), new Vector3(w, 0, -0.1f));
        b.Quad(new Vector3(0, -w, -0.1f), new Vector3(0, -w, length), new Vector3(0, w, length), new Vector3(0, w, -0.1f));
        return b.ToMesh(name);
    }

    /// <summary>A glowing ball: a bright core inside a dimmer shell, for the added materials.</summary>
    public static Mesh GlowBall(float radius, Color core, Color shell, string name)
    {
        var b = new MeshBuilder { Color = shell };
        b.Sphere(radius, segments: 14, rings: 8);
        b.Color = core;
        b.Sphere(radius * 0.6f, segments: 12, rings: 6);
        return b.ToMesh(name);
    }

    /// <summary>
    /// A billowing cloud about <paramref name="radius"/> across: a middle puff and <paramref name="count"/>
    /// smaller ones round it (spread evenly over the ball), shading from <paramref name="inner"/> at the
    /// bottom to <paramref name="outer"/> at the top, so its edge is lumpy rather than round.
    /// </summary>
    public static Mesh Puffs(float radius, int count, Color inner, Color outer, string name)
    {
        var b = new MeshBuilder { Color = inner };
        b.Sphere(radius * 0.62f, segments: 12, rings: 7);
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - (i + 0.5f) / count * 2f, around = golden * i;
            float across = MathF.Sqrt(1f - y * y);
            Vector3 direction = new(MathF.Cos(around) * across, y, MathF.Sin(around) * across);
            b.Color = Color.Lerp(inner, outer, (y + 1f) * 0.5f);
            b.Sphere(radius * (0.38f + 0.12f * ((i * 7) % 3)), direction * radius * 0.5f, segments: 10, rings: 6);
        }
        return b.ToMesh(name);
    }

    /// <summary>
    /// A lump of charred metal: a few boxes at odd angles with a glowing seam, about one unit across.
    /// </summary>
    public static Mesh Scrap(Color soot, Color ember, string name)
    {
        var b = new MeshBuilder { Color = soot };
        b.Box(new Vector3(0.7f, 0.35f, 0.5f), Vector3.Zero, GameMath.Euler(10, 25, 5));
        b.Box(new Vector3(0.4f, 0.3f, 0.6f), new Vector3(0.2f, 0.15f, 0.1f), GameMath.Euler(-20, 60, 15));
        b.Color = Charred(new Color(0.55f, 0.3f, 0.2f));
        b.Box(new Vector3(0.5f, 0.08f, 0.7f), new Vector3(-0.15f, 0.2f, -0.05f), GameMath.Euler(25, -10, 30));
        b.Color = ember;
        b.Box(new Vector3(0.3f, 0.05f, 0.3f), new Vector3(0.05f, -0.17f, 0.02f), GameMath.Euler(10, 25, 5));
        return b.ToMesh(name);
    }

    /// <summary>
    /// Billows of fire or smoke to wrap round a ball: white, its alpha a cloudy noise (seeded, so always
    /// the same) that is clear below <paramref name="clearBelow"/> and full from <paramref name="fullFrom"/>.
    /// It repeats across, so the seam round the ball does not show.
    /// </summary>
    public static Texture2D Billows(string name, int seed, float clearBelow, float fullFrom)
    {
        const int width = 64, height = 32;
        var random = new GameRandom(seed);
        var t = new Texture2D(width, height, name) { Repeat = true };
        var noise = new float[width * height];
        for (int octave = 0, cells = 4; octave < 3; octave++, cells *= 2)
        {
            int across = cells * 2, down = cells;
            var lattice = new float[across * (down + 1)];
            for (int i = 0; i < lattice.Length; i++) lattice[i] = random.Value;
            float weight = 1f / (1 << octave);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    float gx = x / (float)width * across, gy = y / (float)(height - 1) * down;
                    int x0 = (int)gx, y0 = Math.Min((int)gy, down - 1);
                    float fx = Smooth(gx - x0), fy = Smooth(gy - y0);
                    float Corner(int cx, int cy) => lattice[(cy * across) + (cx % across)];
                    float top = GameMath.Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
                    float bottom = GameMath.Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
                    noise[y * width + x] += GameMath.Lerp(top, bottom, fy) * weight / 1.75f;
                }
        }
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, Color.White.WithAlpha(GameMath.Clamp01((noise[y * width + x] - clearBelow) / (fullFrom - clearBelow))));
        t.Apply();
        return t;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Bright bands down a repeating strip, for the laser bolt's scrolling light.</summary>
    public static Texture2D Stripes(string name)
    {
        const int size = 32;
        var t = new Texture2D(4, size, name) { Repeat = true };
        for (int y = 0; y < size; y++)
        {
            float band = 0.5f + 0.5f * MathF.Cos(y / (float)size * MathF.Tau * 2f);
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, new Color(1, 1, 1, 0.35f + 0.65f * band * band));
        }
        t.Apply();
        return t;
    }

    /// <summary>A colour after the fire: soot over everything, the paint showing through as rust.</summary>
    public static Color Charred(Color c)
    {
        Color soot = new(0.1f, 0.08f, 0.065f);
        return Color.Lerp(soot, new Color(c.R * 0.6f + 0.1f, c.G * 0.35f + 0.04f, c.B * 0.25f + 0.02f), 0.25f);
    }
}
