using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>The small meshes the effects and projectiles are made of, each built once.</summary>
public static class EffectMeshes
{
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

    /// <summary>A ball in one colour, with its poles banded a shade darker so that its spin shows.</summary>
    public static Mesh Ball(float radius, Color color, Color band, string name)
    {
        var b = new MeshBuilder { Color = color };
        b.Sphere(radius, segments: 12, rings: 8);
        b.Color = band;
        b.Cylinder(radius * 1.02f, radius * 0.35f, Vector3.Zero, GameMath.Euler(0, 0, 90), 12);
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
        b.Color = CarKit.Charred(new Color(0.55f, 0.3f, 0.2f));
        b.Box(new Vector3(0.5f, 0.08f, 0.7f), new Vector3(-0.15f, 0.2f, -0.05f), GameMath.Euler(25, -10, 30));
        b.Color = ember;
        b.Box(new Vector3(0.3f, 0.05f, 0.3f), new Vector3(0.05f, -0.17f, 0.02f), GameMath.Euler(10, 25, 5));
        return b.ToMesh(name);
    }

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
}
