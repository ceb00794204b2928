using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;

namespace Vortrak.Game.Content.Cars;

/// <summary>
/// The burning wrecks, as a wrecked car leaves them: every burnt body of its kind (the wreck's script
/// keeps the one of the car's number and removes the others) with flames and a column of smoke. The
/// scripts that end them belong to the cars: their owners make the template `end` from
/// <see cref="BuildPlayer"/> or <see cref="BuildOpponent"/> and add the script to the built root with
/// the bodies it returns as its `meshes`.
/// </summary>
public static class Wrecks
{
    /// <summary>How hard the opponents' wreck is: a throw of (0, 500, 0) for one step lifts it about five units.</summary>
    public const float OpponentMass = 1f;

    /// <summary>The player's wreck without its script, for the showroom and the tests.</summary>
    public static readonly Template Player = new("end", obj => BuildPlayer(obj));

    /// <summary>The opponents' wreck without its script, for the showroom and the tests.</summary>
    public static readonly Template Opponent = new("enemy_end", obj => BuildOpponent(obj));

    /// <summary>The five burnt player bodies by car number under <paramref name="root"/>, on fire.</summary>
    public static List<GameObject> BuildPlayer(GameObject root)
    {
        var bodies = PlayerBodies.BuildAll(root, burnt: true);
        Fire(root);
        return bodies;
    }

    /// <summary>
    /// The seven burnt opponent bodies by body mesh number under <paramref name="root"/>, on fire, with
    /// the rigid body the wreck is thrown up by and a box to land on.
    /// </summary>
    public static List<GameObject> BuildOpponent(GameObject root)
    {
        var bodies = OpponentBodies.BuildAll(root, burnt: true);
        OpponentHull(root);
        return bodies;
    }

    /// <summary>
    /// The wreck of a car known to have body <paramref name="body"/>: that burnt body alone, by body mesh
    /// number (the other entries empty), on fire, with the same rigid body and box. A race makes one at
    /// every rival's wreck, and building the seven bodies each time would cost a frame.
    /// </summary>
    public static List<GameObject?> BuildOpponent(GameObject root, int body)
    {
        var bodies = Enumerable.Repeat<GameObject?>(null, OpponentBodies.Count).ToList();
        bodies[body] = OpponentBodies.Build(root, body, burnt: true);
        OpponentHull(root);
        return bodies;
    }

    /// <summary>The rigid body the wreck is thrown up by, a box to land on, and the fire.</summary>
    static void OpponentHull(GameObject root)
    {
        root.AddComponent(new RigidBody { Mass = OpponentMass });
        root.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1f, 3.6f) });
        Fire(root);
    }

    static void Fire(GameObject root)
    {
        Particles.Emitter(root, "fire", new Vector3(0, 0.5f, 0.4f), e => Particles.Flames(e, 1.3f));
        Particles.Emitter(root, "fire2", new Vector3(0.3f, 0.4f, -0.9f), e => Particles.Flames(e, 0.8f));
        Particles.Emitter(root, "smoke", new Vector3(0, 1.3f, 0), e => Particles.Soot(e, 1.2f));
    }
}
