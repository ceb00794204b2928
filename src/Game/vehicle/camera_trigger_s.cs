using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The chase camera's ground probe, riding on the camera: ground or scenery between it and the car's
/// height lifts the camera over it.
/// </summary>
public class camera_trigger_s : Behaviour
{
    public player_car_s? player_car_s;
    public RaycastHit ray_down;

    protected override void Start() => player_car_s = Find(Names.player_car)?.GetComponent<player_car_s>();

    protected override void FixedUpdate()
    {
        if (player_car_s == null) return;
        var from = Transform.Position;
        float reach = MathF.Abs(from.Y - player_car_s.Transform.Position.Y);
        ray_down = default;
        if (reach > 0f) Physics.Raycast(from, GameMath.Down, reach, out ray_down);
        if (ray_down.Collider != null)
        {
            if (player_car_s.cam_up < 2f) player_car_s.cam_up += 0.1f;
        }
        else if (player_car_s.cam_up > 0f)
        {
            player_car_s.cam_up -= 0.1f;
        }
    }
}
