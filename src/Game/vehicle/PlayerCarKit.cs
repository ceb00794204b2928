using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>Builds the player's car for a race: the object "player_car" with its body, its five bodies and its script.</summary>
public static class PlayerCarKit
{
    public static GameObject Build(World world, Vector3 position, Quaternion rotation)
    {
        var car = new GameObject(world, "player_car");
        car.Transform.Position = position;
        car.Transform.Rotation = rotation;
        car.AddComponent(new RigidBody { Mass = 1f });
        PlayerBodies.BuildAll(car, burnt: false);
        car.AddComponent<player_car_s>();
        return car;
    }
}
