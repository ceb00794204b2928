using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Hud;

/// <summary>
/// The damage bar of the player's car in the lower right corner: one of ten pictures by health,
/// a shake on every hit, and a spray of sparks from the damaged edge at most every 30 steps.
/// </summary>
public sealed class hp_bar_s : Behaviour
{
    /// <summary>Sparks a hit throws.</summary>
    const int SparkCount = 12;

    /// <summary>Ten pictures: 0 wrecked, 1 to 9 increasingly intact.</summary>
    public Texture2D?[] frames = new Texture2D?[10];
    public Template? hp_ef;
    public player_car_s? player_s;
    public float x, y, width, height, one_pix;
    public float curr_frame;
    public float pre_hp;
    public float shake;
    public int ef_rel;
    public int i;

    protected override void Start()
    {
        player_s = Find(Names.player_car)?.GetComponent<player_car_s>();
        if (player_s != null) pre_hp = player_s.hp;
    }

    protected override void FixedUpdate()
    {
        if (ef_rel < 100) ef_rel++;
        int w = Screen.Width, h = Screen.Height;
        one_pix = 0.02f * h;
        width = 0.3f * h;
        height = 0.1f * h;
        x = w - 2.1f * width;
        y = h - height - one_pix;
        if (shake > 0.01f)
        {
            shake -= shake / 10f;
            x += shake * (2f * Random.Value - 1f);
            y += shake * (2f * Random.Value - 1f);
        }
        if (player_s == null) return;
        float hp = player_s.hp;
        curr_frame = hp <= 0f ? 0f : MathF.Min(9f, MathF.Ceiling(hp * 9f));
        if (hp != pre_hp)
        {
            shake = one_pix;
            if (ef_rel > 30)
            {
                ef_rel = 0;
                for (i = 1; i <= SparkCount; i++) ThrowSpark(new Vector2(x + (1f - hp) * 13.5f * one_pix, y + i * height / 15f));
            }
        }
        pre_hp = hp;
    }

    void ThrowSpark(Vector2 at)
    {
        if (hp_ef == null) return;
        TemplatePool.Instantiate(World, hp_ef, Vector3.Zero, Quaternion.Identity).GetComponent<hp_ef_s>()?.set_coord(at);
    }

    protected override void OnGui()
    {
        if (player_s == null) return;
        Gui.DrawTexture(new Rect(x, y, width, height), frames[(int)curr_frame]);
    }
}
