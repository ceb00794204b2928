using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The chase camera: the car puts the object "camera" behind itself every step, with a lagging turn,
/// a lean into bends, a pull-back with speed and a pull-in while braking; scenery between the car and
/// the camera pulls it in front. "c" switches to the bonnet view and remembers the choice.
/// </summary>
public partial class player_car_s
{
    public Quaternion rot = Quaternion.Identity;
    public float add_cam_speed;
    public float slow_speed;
    public float dist_from_car;
    public RaycastHit camera_ray;
    public float curr_dist_cam;
    /// <summary>Extra camera height, 0 to 2, raised by the camera probe over ground behind the car.</summary>
    public float cam_up;
    /// <summary>1 while the car is wrecked.</summary>
    public int destroy_time;
    public player_car_end_s? end_s;

    public void camera_control()
    {
        if (my_camera == null) return;
        var cam = my_camera.Transform;
        if (destroy_time == 1)
        {
            WreckCamera(cam);
            return;
        }

        var t = Transform;
        Vector3 car = t.Position;
        cam.Position = car;
        rot = GameMath.Euler(10f, t.EulerAngles.Y, q / 5f * speed);
        cam.Rotation = GameMath.Lerp(cam.Rotation, rot, 0.05f);

        float h = speed * 0.5f;
        if (add_cam_speed < h) add_cam_speed += 0.01f;
        if (add_cam_speed > h) add_cam_speed -= 0.01f;
        dist_from_car = 2f * add_cam_speed + 6f - slow_speed;
        if (BrakeControl)
        {
            if (speed > 0f) { if (slow_speed < 2f) slow_speed += 0.03f; }
            else if (slow_speed > 0f) slow_speed -= 0.03f;
        }
        else if (slow_speed > 0f)
        {
            slow_speed -= 0.03f;
        }

        cam.Translate(new Vector3(0f, 0f, -dist_from_car));
        Vector3 toCamera = cam.Position - car;
        camera_ray = my_ray(car, toCamera, toCamera.Length());
        if (BlocksView(camera_ray))
        {
            cam.Position = car;
            curr_dist_cam = Vector3.Distance(car, camera_ray.Point);
            cam.Translate(new Vector3(0f, 0f, -curr_dist_cam));
        }
        cam.Position += new Vector3(0f, cam_up + 1f, 0f);

        if (camera_view == 1)
        {
            cam.Position = car + new Vector3(0f, 2f, 0f);
            cam.Rotation = t.Rotation;
        }
    }

    /// <summary>Scenery blocks the view; rivals, the car itself and colliders without a parent never do.</summary>
    static bool BlocksView(in RaycastHit hit)
    {
        if (hit.Collider?.GameObject.Transform.Parent is not { } parent) return false;
        return !parent.GameObject.CompareTag(Tags.Enemy) && parent.GameObject.Name != Names.player_car;
    }

    /// <summary>The camera rises slowly and keeps looking at the burning wreck.</summary>
    void WreckCamera(Transform cam)
    {
        if (!end_s.Alive()) return;
        cam.Position += new Vector3(0f, 0.1f, 0f);
        Vector3 look = end_s!.Transform.Position - cam.Position;
        if (look.LengthSquared() < 1e-8f) return;
        rot = GameMath.LookRotation(look);
        cam.Rotation = GameMath.Lerp(cam.Rotation, rot, 0.05f);
    }

    /// <summary>"c" flips between the chase and the bonnet view, and the next race starts in the view chosen.</summary>
    void view_switch()
    {
        if (!Input.GetKeyDown("c") || World.AnyWithTag(Tags.Options)) return;
        if (Prefs.GetInt("camera_view") != 0)
        {
            camera_view = 0;
            Prefs.SetInt("camera_view", 0);
        }
        else
        {
            camera_view = 1;
            Prefs.SetInt("camera_view", 1);
        }
    }
}
