using Vortrak.Engine;

namespace Vortrak.Game.Shop;

/// <summary>Holds a screen's five car models and keeps only the owned one (none when no car is owned).</summary>
public sealed class car_decor_s : Behaviour
{
    public readonly List<GameObject> cars = [];

    protected override void Start()
    {
        int owned = Prefs.GetInt("car_number");
        for (int i = 0; i < cars.Count; i++)
            if (i != owned) Destroy(cars[i]);
    }
}
