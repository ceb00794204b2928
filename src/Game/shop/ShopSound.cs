using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Shop;

/// <summary>The shop's and the garage's sounds: a sound template made at the origin at the player's volume.</summary>
static class ShopSound
{
    public static void Play(World world, Template? sound, float volume)
    {
        if (sound == null) return;
        var played = world.Instantiate(sound, Vector3.Zero, Quaternion.Identity);
        var source = played.GetComponentInChildren<AudioSource>();
        if (source != null) source.Volume = volume;
    }
}
