using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Scenery;

/// <summary>The registry of every flower and cactus of the scene, on the object "flowers_creator".</summary>
public sealed class flowers_creator_s : Behaviour
{
    public GameObject?[] all_flowers = new GameObject?[100000];
    public int flower_count;

    /// <summary>Stores a plant at the next free entry and gives back that entry; a full registry takes no more.</summary>
    public int add(GameObject plant)
    {
        if (flower_count >= all_flowers.Length) return -1;
        all_flowers[flower_count] = plant;
        return flower_count++;
    }

    /// <summary>
    /// Puts a plant under "flowers_set" and into the registry of "flowers_creator"; gives back its entry,
    /// or -1 when the scene has no registry or it is full.
    /// </summary>
    public static int join(Behaviour plant, out GameObject? flowers_set, out flowers_creator_s? creator)
    {
        flowers_set = plant.World.Find(Names.flowers_set);
        if (flowers_set != null) plant.Transform.SetParent(flowers_set.Transform);
        creator = plant.World.Find(Names.flowers_creator)?.GetComponent<flowers_creator_s>();
        return creator?.add(plant.GameObject) ?? -1;
    }
}
