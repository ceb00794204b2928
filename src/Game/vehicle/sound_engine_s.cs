using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The player car's engine as heard: a loop whose pitch follows the revs before the start and the
/// speed in the race and whose volume swells with the accelerator, a start sound, a tyre squeal in long
/// fast bends and a scrape after collisions. It sits on "sound_engine", which follows the car.
/// </summary>
public sealed class sound_engine_s : Behaviour
{
    /// <summary>The idle pitch of the loop.</summary>
    const float IdlePitch = 0.5f;
    /// <summary>Steps of fast steering after which the squeal fades and may start again.</summary>
    const int LongestSqueal = 300;
    /// <summary>How long a start sound is kept, in seconds.</summary>
    const float StartSoundLife = 2f;

    public float sound_value;
    public GameObject? sound_engine_loop_obj;
    public AudioSource? sound_engine_loop;
    public GameObject? sound_tire_obj;
    public AudioSource? sound_tire;
    public GameObject? sound_scratch_obj;
    public AudioSource? sound_scratch;
    public Template? sound_engine_start;
    public GameObject? my_sound_engine_start;
    public player_car_s? player_car_s;
    /// <summary>Steps of continuous fast steering; two a step with both directions held.</summary>
    public int turn_time;

    protected override void Start()
    {
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        sound_engine_loop = sound_engine_loop_obj?.GetComponent<AudioSource>();
        sound_tire = sound_tire_obj?.GetComponent<AudioSource>();
        sound_scratch = sound_scratch_obj?.GetComponent<AudioSource>();
        if (sound_engine_loop != null)
        {
            sound_engine_loop.Volume = sound_value;
            sound_engine_loop.Pitch = IdlePitch;
        }
        player_car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
    }

    protected override void Update()
    {
        var car = player_car_s;
        if (car == null) return;
        Transform.Position = car.Transform.Position;
        if (sound_engine_loop != null)
        {
            if (car.start_race != 1) sound_engine_loop.Pitch = car.first_speed <= 0f ? IdlePitch : car.first_speed * 1.4f + 1f;
            else if (car.speed > 0f) sound_engine_loop.Pitch = car.speed + IdlePitch;
        }
        if ((Input.GetKeyDown("w") || Input.GetKeyDown("up")) && Time.TimeScale == 1f && car.speed < 0.3f) PlayStart();
    }

    /// <summary>At the release: the start sound, if the driver is on the accelerator.</summary>
    public void play_engine_start()
    {
        if (player_car_s != null && Accelerating(player_car_s)) PlayStart();
    }

    public void refresh_volume()
    {
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        if (sound_engine_loop != null) sound_engine_loop.Volume = sound_value;
    }

    protected override void FixedUpdate()
    {
        var car = player_car_s;
        if (car == null || sound_engine_loop == null) return;
        if (Accelerating(car))
        {
            if (sound_engine_loop.Volume < sound_value * 0.7f) sound_engine_loop.Volume += 0.02f;
        }
        else if (car.speed > 0f && sound_engine_loop.Volume > sound_value * 0.5f) sound_engine_loop.Volume -= 0.02f;
        if (car.start_race != 1) return;

        if (sound_tire != null) Squeal(car, sound_tire);
        if (car.speed <= 0f)
        {
            sound_engine_loop.Pitch = IdlePitch;
            sound_engine_loop.Volume = sound_value * 0.5f;
        }
        if (sound_scratch == null) return;
        if (car.damage_rel <= 2) sound_scratch.Volume = sound_value;
        else if (sound_scratch.Volume > 0f) sound_scratch.Volume -= 0.1f;
    }

    void Squeal(player_car_s car, AudioSource squeal)
    {
        if (car.speed > 0.5f && car.grave == 0f)
        {
            bool left = Input.GetKey("a") || Input.GetKey("left") || Input.GetAxis("Mouse X") < -0.001f || car.android_left == 1f;
            bool right = Input.GetKey("d") || Input.GetKey("right") || Input.GetAxis("Mouse X") > 0.001f || car.android_right == 1f;
            if (left) turn_time++;
            if (right) turn_time++;
            if (!left && !right) turn_time = 0;
            if (turn_time == 2)
            {
                squeal.Volume = sound_value;
                squeal.Play();
            }
            if (turn_time == LongestSqueal) turn_time = 0;
            else if (turn_time != 0) return;
        }
        if (squeal.Volume > 0f) squeal.Volume -= 0.05f;
        if (squeal.Volume <= 0f) squeal.Stop();
    }

    bool Accelerating(player_car_s car) =>
        Input.GetKey("w") || Input.GetKey("up") || Input.GetAxis("Mouse Y") < -0.001f || car.android_acceleration == 1f;

    void PlayStart()
    {
        if (sound_engine_start == null) return;
        my_sound_engine_start = TemplatePool.Instantiate(World, sound_engine_start, Transform.Position, Transform.Rotation, Transform);
        if (my_sound_engine_start.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        if (my_sound_engine_start.GetComponent<OneShotSound>() is { } once) once.Seconds = StartSoundLife;
    }
}
