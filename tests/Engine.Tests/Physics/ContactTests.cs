/*
 * Checks which contact and trigger reports scripts receive, how often they come, and that the
 * table of touching pairs grows with the load. Scenes are put together with the PhysicsScene
 * helpers and moved on with Steps. ContactLog components collect the reports as text, the kind
 * followed by the other object's name, as in "stay road". Where only the later reports matter, the
 * car first settles and the logs are cleared.
 */
using System.Numerics;
using static Vortrak.Engine.Tests.Physics.PhysicsScene;

namespace Vortrak.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_car_leaving_a_road_of_many_triangles_touches_one_object_and_hears_one_end()
    {
        GameObject car = null!, road = null!;
        var world = Build(w =>
        {
            var (vertices, triangles) = Grid(-10f, 10f, -10f, 10f);
            road = Mesh(w, "road", vertices, triangles);
            road.AddComponent<ContactLog>();
            car = Car(w, new Vector3(1f, 0.5f, 1f));
        });
        var carLog = car.GetComponent<ContactLog>()!;
        var roadLog = road.GetComponent<ContactLog>()!;
        world.Steps(20);
        // Drops the reports from landing and settling, so the counts below cover only the drive.
        carLog.Events.Clear();
        roadLog.Events.Clear();

        // Five steps of 0.3 take the car from x = 1 to about 2.5, still far from the road's edge
        // at 10.
        car.GetComponent<Driver>()!.PerStep = new Vector3(0.3f, 0f, 0f);
        world.Steps(5);
        // One report a step at most, however many triangles touch, and no end while on the road.
        Assert.InRange(carLog.Events.Count, 1, 5);
        Assert.All(carLog.Events, e => Assert.Equal("stay road", e));
        // Both sides must hear equally often, so the expected road log is made from the length of
        // the car's.
        Assert.Equal(carLog.Events.Select(e => "stay car"), roadLog.Events);
        // Each side gets the normal that points towards itself: up for the car, down for the road.
        Assert.True(carLog.LastNormal.Y > 0.9f, $"the car's contact normal is {carLog.LastNormal}");
        Assert.True(roadLog.LastNormal.Y < -0.9f, $"the road's contact normal is {roadLog.LastNormal}");

        // Forty more steps of 0.3 add up to 12 and lead to about x = 14.5. The car reaches 1 to
        // each side, so beyond 11 no part of it is over the road.
        world.Steps(40);
        Assert.True(car.Transform.Position.X > 12f, "the car should have left the road over its edge");
        Assert.True(1 == carLog.Count("exit road"), string.Join(",", carLog.Events));
        Assert.True(1 == roadLog.Count("exit car"), string.Join(",", roadLog.Events));
        Assert.Equal(1, roadLog.Count("exit car"));
        Assert.Equal("exit road", carLog.Events[^1]);
    }

    [Fact]
    public void The_pair_table_starts_small_and_grows_for_a_crowd_that_still_pushes_apart()
    {
        var crates = new List<GameObject>();
        var world = Build(w =>
        {
            Box(w, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            crates.Add(Box(w, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
            crates[0].AddComponent<RigidBody>();
        });
        world.Steps(1);
        Assert.Equal(Vortrak.Engine.Physics.PairSlots, world.Physics.PairTable.Slots);

        // Forty crates dropped into one spot: every two of them overlap, 780 pairs and more.
        for (int i = 1; i < 40; i++)
        {
            // The offsets grow to only 0.39 across and 0.78 up, less than the crate's size of 1,
            // so even the first and last crate overlap: 40 * 39 / 2 = 780 pairs, with floor
            // contacts on top.
            var crate = Box(world, "crate", new Vector3(0.01f * i, 0.5f + 0.02f * i, 0f), Vector3.One);
            crate.AddComponent<RigidBody>();
            crates.Add(crate);
        }
        world.Steps(1);
        Assert.True(world.Physics.PairTable.Pairs > 700, $"{world.Physics.PairTable.Pairs} pairs");
        // The table must stay at most half full, so 780 pairs call for at least 1560 slots.
        Assert.True(world.Physics.PairTable.Slots >= 2 * world.Physics.PairTable.Pairs);
        world.Steps(50);
        // The crates began less than 1 apart, so a distance above 3 can only come from being
        // pushed.
        float spread = crates.Max(c => Vector3.Distance(c.Transform.Position, crates[0].Transform.Position));
        Assert.True(spread > 3f, $"the crates still stand within {spread:0.00} of each other");
    }

    [Fact]
    public void A_trigger_reports_the_bodies_inside_once_a_step_and_pushes_nothing()
    {
        GameObject car = null!, finish = null!;
        var world = Build(w =>
        {
            Box(w, "road", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            finish = Box(w, "finish", new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 6f));
            finish.GetComponent<BoxCollider>()!.IsTrigger = true;
            finish.AddComponent<ContactLog>();
            car = Car(w, new Vector3(0f, 0.5f, 0f));
            // Gives the car a second shape inside the trigger. The count must still be one report
            // a step for the whole car, 5 in 5 steps, and not one for each collider.
            var second = new GameObject(w, "second collider", car.Transform);
            second.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            second.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        });
        world.Steps(5);
        var log = car.GetComponent<ContactLog>()!;
        Assert.Equal(5, log.Count("trigger finish"));
        Assert.DoesNotContain("stay finish", log.Events);
        // The report goes to the body that is inside; the trigger's own script hears nothing.
        Assert.Empty(finish.GetComponent<ContactLog>()!.Events);
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData("clear of a turned gate's side, inside its bounds", 3.2f, 3.2f, false)]
    [InlineData("over a turned gate's side", 2.6f, 2.4f, true)]
    public void A_body_is_inside_a_turned_trigger_only_where_the_trigger_really_is(string where, float x, float z, bool inside)
    {
        GameObject car = null!;
        var world = Build(w =>
        {
            Box(w, "road", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var gate = Box(w, "gate", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
            gate.GetComponent<BoxCollider>()!.IsTrigger = true;
            // a diamond seen from above, |x| + |z| <= 2.83; the car's nearest corner is 1 and 2 from its middle
            car = Car(w, new Vector3(x, 0.5f, z));
        });
        world.Steps(3);
        // At (3.2, 3.2) the nearest corner is (2.2, 1.2), whose sum of 3.4 is outside the diamond
        // though each part is within its bounds of 2.83. At (2.6, 2.4) it is (1.6, 0.4), whose sum
        // of 2 is inside.
        Assert.True(inside == car.GetComponent<ContactLog>()!.Events.Contains("trigger gate"), where);
    }
}
