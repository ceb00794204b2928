/*
 * Sends messages to a barrel and a ramp in a bare World, then reads their script fields and what
 * is left in the scene. The stored sound setting runs from 0 to 100 while the script holds a
 * fraction, so 80 is expected back as 0.8.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Weapons;

public class BarrelTests
{
    [Fact]
    public void A_barrel_is_named_barrel_at_set_up_and_two_hits_in_one_step_blow_it_up_once()
    {
        var world = new World();
        world.Prefs.SetFloat("sound_value", 80f);
        int fireballs = 0;
        var barrel = world.Instantiate(BarrelKit.Barrel, new Vector3(3, 1, 5));
        var script = barrel.GetComponent<barrel_s>()!;
        script.exp = new Template("fire", _ => fireballs++);
        world.Frame();
        Assert.Equal("barrel", barrel.Name);
        Assert.Equal(Tags.Barrel, barrel.Tag);
        Assert.Equal(0.8f, script.sound_value, 1e-6f);

        Vector3 at = barrel.Transform.Position;
        barrel.SendMessage("up", 0.9f);
        // Sent before any frame runs, so both hits reach the same step. The first one counts:
        // start stays 1, speed keeps 0.9 rather than 0.4, and one fireball is made.
        barrel.SendMessage("up", 0.4f);
        world.Frame();

        Assert.False(barrel.Alive());
        Assert.Equal((1, 0.9f), (script.start, script.speed));
        Assert.Equal(1, fireballs);
        var sounds = world.All<AudioSource>();
        var sound = Assert.Single(sounds);
        Assert.Equal(0.8f, sound.Volume, 1e-6f);
        Assert.Equal(at, sound.Transform.Position);

        // Fifty frames outlast the sound's object, so neither it nor a fireball clone may remain.
        for (int i = 0; i < 50; i++) world.Frame();
        Assert.Empty(world.All<AudioSource>());
        Assert.Null(world.Find("fire(Clone)"));
    }

    [Fact]
    public void Change_volume_reads_the_sound_setting_again()
    {
        var world = new World();
        world.Prefs.SetFloat("sound_value", 80f);
        var barrel = world.Instantiate(BarrelKit.Barrel);
        world.Frame();
        world.Prefs.SetFloat("sound_value", 25f);
        barrel.SendMessage("change_volume");
        // The barrel took 0.8 at set-up; 25 / 100 proves the message replaced it.
        Assert.Equal(0.25f, barrel.GetComponent<barrel_s>()!.sound_value, 1e-6f);
    }

    [Fact]
    public void A_ramp_is_armed_by_set_allow_jump()
    {
        var world = new World();
        var ramp = new GameObject(world, "ramp").AddComponent<tramplin_s>();
        ramp.GameObject.SendMessage("set_allow_jump");
        Assert.Equal(1, ramp.allow_jump);
    }
}
