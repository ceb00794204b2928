using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Opponents;

/// <summary>
/// A rival's burning wreck: it keeps the burnt body of the wrecked car's mesh number, is thrown up
/// once, falls harder while nothing is under it, and goes after 400 steps.
/// </summary>
public sealed class enemy_car_end_s : Behaviour
{
    const int Life = 400;
    static readonly Vector3 Throw = new(0f, 500f, 0f), ExtraFall = new(0f, -20f, 0f);

    /// <summary>The burnt bodies by body mesh number.</summary>
    public List<GameObject?> meshes = [];
    /// <summary>Given by the car that was wrecked.</summary>
    public int car_mesh_number;
    public int step;
    public RigidBody? my_rigidbody;

    protected override void Start()
    {
        RivalCar.KeepMesh(meshes, car_mesh_number);
        my_rigidbody = GameObject.GetComponent<RigidBody>();
        my_rigidbody?.AddForce(Throw);
    }

    protected override void FixedUpdate()
    {
        step++;
        if (step == Life) TemplatePool.End(GameObject);
        if (!Physics.Raycast(Transform.Position, GameMath.Down, 1f, out _)) my_rigidbody?.AddForce(ExtraFall);
    }
}
