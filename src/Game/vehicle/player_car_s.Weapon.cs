using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The weapon: every racing step the car picks as target the nearest rival that can see it and is on
/// screen, turns its turret that way and marks the rival with a spinning marker. A press of fire, with
/// a target, spends one burst of the stock `shot`; the burst's projectiles, flashes, shakes and sounds
/// follow over the next steps by the car's row of <see cref="BurstTable"/>. Losing the target ends the
/// burst at once.
/// </summary>
public partial class player_car_s
{
    /// <summary>A rival farther away than this cannot be targeted.</summary>
    public const float SightRange = 100f;

    /// <summary>One projectile of a burst: the burst step it leaves at, its offset along the muzzle's right, the flash and the shake that go with it (0 for none).</summary>
    public readonly record struct BurstShot(int At, float Offset, bool Flash, float Shake);

    /// <summary>A car's burst: its shots, how long each shot's sound is kept, and the step that ends it.</summary>
    public sealed record Burst(BurstShot[] Shots, float SoundSeconds, int End);

    /// <summary>The burst of each car number.</summary>
    public static readonly IReadOnlyList<Burst> BurstTable =
    [
        new([new(2, 0.25f, true, 0.15f), new(7, 0f, false, 0f), new(13, -0.25f, false, 0f)], 1f, 20),
        new([new(2, 0f, true, 0.15f)], 2f, 5),
        new([new(2, 0f, true, 0.1f), new(12, 0f, true, 0.1f), new(22, 0f, true, 0.1f)], 2f, 30),
        new([new(2, 0.3f, true, 0.12f), new(20, 0f, true, 0.12f), new(40, -0.3f, true, 0.12f)], 2f, 50),
        new([new(2, 0f, true, 0.15f)], 2f, 25),
    ];

    public int start_shot;
    /// <summary>The rivals' scripts, of either kind.</summary>
    public readonly IAimTarget?[] enemy_s = new IAimTarget?[MaxEnemies];
    public readonly RaycastHit[] ray_to_enemy = new RaycastHit[MaxEnemies];
    public readonly IAimTarget?[] enemy_in_close = new IAimTarget?[MaxEnemies];
    public int forward_count;
    public readonly IAimTarget?[] enemy_on_screen = new IAimTarget?[MaxEnemies];
    public int on_screen_count;
    public float enemy_dist, curr_dist;
    public IAimTarget? closed_enemy;
    /// <summary>The aim marker's picture.</summary>
    public Texture2D? aim_image;
    public float aim_rot;
    public Quaternion cannon_rot = Quaternion.Identity;
    /// <summary>Projectile, muzzle flash and shot sound templates, by car number.</summary>
    public Template?[] bullets = new Template?[PlayerBodies.Count];
    public Template?[] bullets_flash = new Template?[PlayerBodies.Count];
    public Template?[] sound_weapon = new Template?[PlayerBodies.Count];
    public GameObject? my_bullet;

    /// <summary>The view the rivals are projected through: the camera under the object "camera".</summary>
    Camera? aim_camera;

    /// <summary>The rivals' scripts and the aiming view, once the race is set up.</summary>
    void weapon_init()
    {
        for (int i = 0; i < MaxEnemies; i++) enemy_s[i] = i < total_enemy ? all_enemy[i].GetComponent<IAimTarget>() : null;
        aim_camera = my_camera?.GetComponentInChildren<Camera>();
    }

    /// <summary>Each frame: the view switch of the chase camera, then the fire press.</summary>
    protected override void Update()
    {
        view_switch();
        fire_press();
    }

    /// <summary>A press of fire spends one burst, when there is a target, stock left and no burst running.</summary>
    public void fire_press()
    {
        bool pressed = Input.GetKeyDown("space") || Input.GetJoystickButtonDown(2) || android_attack == 1f;
        if (!pressed || allow_weapon != 1 || shot <= 0 || closed_enemy is not { Alive: true } || finish != 0 || start_shot != 0
            || World.AnyWithTag(Tags.Options)) return;
        shot -= 1;
        start_shot = 1;
    }

    /// <summary>The weapon step: target, turret and burst, then the shock.</summary>
    public void shot_system()
    {
        ChooseTarget();
        TurnTurret();
        RunBurst();
        ShockEffect();
    }

    void ChooseTarget()
    {
        for (int i = 0; i < forward_count; i++) enemy_in_close[i] = null;
        on_screen_count = 0;
        forward_count = 0;
        enemy_dist = 100000f;
        closed_enemy = null;

        Vector3 me = Transform.Position;
        for (int i = 0; i < total_enemy; i++)
        {
            var rival = enemy_s[i];
            if (rival is not { Alive: true }) continue;
            Vector3 from = rival.Car.Transform.Position;
            ray_to_enemy[i] = my_ray(from, me - from, SightRange);
            if (ray_to_enemy[i].RigidBody?.GameObject.Name == Names.player_car) enemy_in_close[forward_count++] = rival;
        }

        if (aim_camera == null) return;
        float w = Screen.Width, h = Screen.Height;
        for (int i = 0; i < forward_count; i++)
        {
            var rival = enemy_in_close[i]!;
            Vector3 view = aim_camera.WorldToViewportPoint(rival.Car.Transform.Position);
            if (view.Z <= 0f || view.X <= 0f || view.X >= 1f || view.Y <= 0f || view.Y >= 1f) continue;
            enemy_on_screen[on_screen_count++] = rival;
            rival.ScreenPosition = new Vector2(view.X * w, h - view.Y * h);
        }

        for (int i = 0; i < on_screen_count; i++)
        {
            var rival = enemy_on_screen[i]!;
            curr_dist = Vector3.Distance(rival.Car.Transform.Position, me);
            if (curr_dist >= enemy_dist) continue;
            enemy_dist = curr_dist;
            closed_enemy = rival;
        }
    }

    /// <summary>The turret swings level towards the target, or back to straight ahead without one.</summary>
    void TurnTurret()
    {
        if (cannon == null) return;
        var turret = cannon.Transform;
        if (closed_enemy == null)
        {
            turret.LocalRotation = GameMath.Lerp(turret.LocalRotation, Quaternion.Identity, 0.04f);
            return;
        }
        aim_rot += 4f;
        cannon_rot = GameMath.LookRotation(closed_enemy.Car.Transform.Position - turret.Position);
        turret.Rotation = GameMath.Lerp(turret.Rotation, cannon_rot, 0.1f);
        Vector3 euler = turret.EulerAngles;
        turret.Rotation = GameMath.Euler(0f, euler.Y, euler.Z);
    }

    void RunBurst()
    {
        if (start_shot <= 0) return;
        start_shot += 1;
        if (closed_enemy == null)
        {
            start_shot = 0;
            return;
        }
        var burst = BurstTable[car_mesh_number];
        foreach (var planned in burst.Shots)
            if (planned.At == start_shot) Fire(planned, burst.SoundSeconds);
        if (start_shot == burst.End) start_shot = 0;
    }

    void Fire(BurstShot shot, float soundSeconds)
    {
        if (bullet_point == null || cannon == null) return;
        var muzzle = bullet_point.Transform;
        Quaternion aim = cannon.Transform.Rotation;
        if (bullets[car_mesh_number] is { } bullet)
        {
            my_bullet = TemplatePool.Instantiate(World, bullet, muzzle.Position + muzzle.Right * shot.Offset, aim);
            my_bullet.SendMessage(Msg.get_target, closed_enemy!.Car);
            my_bullet.SendMessage(Msg.get_main, GameObject.Name);
        }
        if (shot.Flash && bullets_flash[car_mesh_number] is { } flash) TemplatePool.Instantiate(World, flash, muzzle.Position, aim, muzzle);
        if (shot.Shake > 0f) Quake(Msg.cam_quake, new Vector3(shot.Shake, 0.007f, 20f));
        PlaySound(sound_weapon[car_mesh_number], soundSeconds, attached: true, Transform.Rotation);
    }

    /// <summary>The spinning marker on the target, while the weapon may fire.</summary>
    protected override void OnGui()
    {
        if (allow_weapon != 1 || was_finish != 0 || shot <= 0 || closed_enemy is not { Alive: true }) return;
        Vector2 at = closed_enemy.ScreenPosition;
        Gui.RotateAroundPivot(aim_rot, at);
        Gui.DrawTexture(new Rect(at.X - aim_width / 2f, at.Y - aim_height / 2f, aim_width, aim_height), aim_image);
        Gui.Matrix = Matrix3x2.Identity;
    }
}
