using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>The burning wreck of the player's car: it keeps the body of the car that was wrecked and goes after 200 steps.</summary>
public sealed class player_car_end_s : Behaviour
{
    /// <summary>How many steps the wreck burns.</summary>
    public const int Lifetime = 200;

    /// <summary>The five burnt bodies, by car number.</summary>
    public List<GameObject> meshes = [];
    public int car_mesh_number;
    public int step;
    public int i;

    protected override void Start()
    {
        for (i = 0; i < meshes.Count; i++)
            if (i != car_mesh_number) TemplatePool.End(meshes[i]);
    }

    protected override void FixedUpdate()
    {
        step += 1;
        if (step == Lifetime) TemplatePool.End(GameObject);
    }
}
