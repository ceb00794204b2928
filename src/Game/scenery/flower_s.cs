using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Scenery;

/// <summary>
/// A flower on the ground: every 20th physics step it turns to the camera's heading while the camera is
/// nearer than 150 units; farther away it keeps its last rotation.
/// </summary>
public sealed class flower_s : Behaviour
{
    const int TurnEvery = 20;
    const float TurnDistance = 150f;

    public GameObject? my_camera;
    public GameObject? flowers_set;
    public flowers_creator_s? flower_creator_s;
    public int q;
    /// <summary>This flower's entry in the registry of "flowers_creator".</summary>
    public int i;

    protected override void Start()
    {
        my_camera = Find(Names.real_camera);
        Vector3 position = Transform.Position;
        Transform.Position = new Vector3(position.X, 0f, position.Z);
        i = flowers_creator_s.join(this, out flowers_set, out flower_creator_s);
    }

    protected override void FixedUpdate()
    {
        q++;
        if (q < TurnEvery) return;
        q = 0;
        if (my_camera.Alive() && Vector3.Distance(Transform.Position, my_camera!.Transform.Position) < TurnDistance)
            Transform.Rotation = GameMath.Euler(new Vector3(0f, my_camera.Transform.EulerAngles.Y, 0f));
    }
}
