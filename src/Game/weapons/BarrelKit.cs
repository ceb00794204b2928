using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// The explosive barrel of the tracks, with its bang: a red drum with a body and a collider, tagged
/// "tag_barrel", whose <c>barrel_s</c> leaves a fireball and the "barrel" sound where it stood.
/// </summary>
public static class BarrelKit
{
    static readonly Lazy<Mesh> Drum = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.75f, 0.12f, 0.08f) };
        b.Cylinder(0.5f, 1.3f, new Vector3(0, 0.65f, 0), segments: 12);
        b.Color = new Color(0.95f, 0.8f, 0.15f);
        b.Cylinder(0.51f, 0.15f, new Vector3(0, 0.65f, 0), segments: 12);
        return b.ToMesh("barrel");
    });

    /// <summary>The barrel going up: a fireball in black smoke with flames and sparks.</summary>
    public static Template Explosion => Blasts.BarrelExp;

    public static Template Sound => SoundKit.OneShot("barrel");

    public static readonly Template Barrel = new("barrel", obj =>
    {
        obj.Tag = Tags.Barrel;
        obj.AddComponent(new MeshRenderer { Mesh = Drum.Value, Material = new Material(MaterialKind.Lit, "barrel") });
        obj.AddComponent(new RigidBody { Mass = 2f });
        obj.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.65f, 0), Radius = 0.5f, Height = 1.3f });
        obj.AddComponent(new barrel_s { exp = Explosion, sound_barrel = Sound });
    });
}
