/*
 * Checks that a car moved by a fixed displacement each step is stopped by walls, slides along
 * them, and climbs ramps and kerbs. Each test lays a floor with its top at y = 0, adds an
 * obstacle, and starts the car at rest height, y = 0.5. The car's position is its middle, and it
 * reaches 2 ahead and 1 to each side, so the checks add these to find its front or flank. Walls
 * and ramps are tried both as boxes and as meshes.
 */
using System.Numerics;
using static Vortrak.Engine.Tests.Physics.PhysicsScene;

namespace Vortrak.Engine.Tests.Physics;

public class MovePositionTests
{
    /// <summary>
    /// Reaches from -100 to 100 along z, so the longest drive here, 40 steps of 1.2 = 48, stays on
    /// it.
    /// </summary>
    static void Floor(World w) => Box(w, "road", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 200f));

    public static TheoryData<string> Walls => new() { "thick box", "thin box", "mesh" };

    static void Wall(World w, string kind)
    {
        // The wall's face stands at z = 20, facing the car.
        switch (kind)
        {
            case "thick box":
                Box(w, "wall", new Vector3(0f, 2f, 21f), new Vector3(20f, 4f, 2f));
                break;
            case "thin box":
                // At 0.1 thick the wall is far thinner than a step of 1.2, so one unchecked move
                // could carry the car's front right through it.
                Box(w, "wall", new Vector3(0f, 2f, 20.05f), new Vector3(20f, 4f, 0.1f));
                break;
            default:
                // A sheet with no thickness. In this vertex order the cross product of edges 0-2
                // and 0-1 points along -z, towards the car; swapping indices would turn the face
                // round.
                Mesh(w, "wall",
                    new[] { new Vector3(-10f, 0f, 20f), new Vector3(10f, 0f, 20f), new Vector3(-10f, 4f, 20f), new Vector3(10f, 4f, 20f) },
                    new[] { 0, 2, 1, 1, 2, 3 });
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_car_at_top_speed_stays_on_its_side_of_a_wall_and_keeps_the_contact(string kind)
    {
        GameObject car = null!;
        var world = Build(w =>
        {
            Floor(w);
            Wall(w, kind);
            car = Car(w, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 1.2f));
        });
        // The front starts at z = 2 and has 18 to go, 15 steps of 1.2, so the other 25 press
        // against the wall.
        for (int i = 0; i < 40; i++)
        {
            world.Frame();
            // Checked after every step, so a car that goes through and is put back later also
            // fails. The 0.05 leaves room for slight sinking in.
            Assert.True(car.Transform.Position.Z + 2f < 20.05f, $"step {i}: the car's front is at {car.Transform.Position.Z + 2f}");
        }
        Assert.True(car.Transform.Position.Z + 2f > 19.8f, $"the car stopped short at {car.Transform.Position.Z + 2f}");
        Assert.Equal("stay wall", car.GetComponent<ContactLog>()!.Events.Last(e => e.Contains("wall")));
        // The car touches the road as well, so the wall's report need not be the very last one.
        Assert.Contains("stay wall", car.GetComponent<ContactLog>()!.Events.TakeLast(3));
    }

    [Fact]
    public void A_car_meeting_a_wall_at_a_slant_slides_along_it()
    {
        GameObject car = null!;
        var world = Build(w =>
        {
            Floor(w);
            Box(w, "wall", new Vector3(6f, 2f, 50f), new Vector3(2f, 4f, 100f));
            car = Car(w, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0f, 1.2f));
        });
        world.Steps(40);
        Vector3 at = car.Transform.Position;
        // The wall's face is at 6 - 1 = 5. The car's side starts at 1 and gets there after 4 / 0.2
        // = 20 steps, so half the drive is spent sliding, and it may cost at most a tenth of the
        // way forward.
        Assert.True(at.X + 1f < 5.05f, $"the car's side is at {at.X + 1f}");
        Assert.True(at.Z > 0.9f * 40 * 1.2f, $"the car only got to {at.Z}");
    }

    public static TheoryData<string> Ramps => new() { "mesh", "box" };

    [Theory]
    [MemberData(nameof(Ramps))]
    public void A_car_climbs_a_fifteen_degree_ramp_onto_a_plateau(string kind)
    {
        const float top = 2f;
        // A rise of 2 at 15 degrees needs about 7.46 along the ground, so the slope ends near z =
        // 17.46, where the plateau begins.
        float run = top / MathF.Tan(15f * MathF.PI / 180f);
        GameObject car = null!;
        var world = Build(w =>
        {
            Floor(w);
            if (kind == "mesh")
                Mesh(w, "tramplin",
                    new[] { new Vector3(-5f, 0f, 10f), new Vector3(5f, 0f, 10f), new Vector3(-5f, top, 10f + run), new Vector3(5f, top, 10f + run) },
                    new[] { 0, 2, 1, 1, 2, 3 });
            else
            {
                float length = MathF.Sqrt(run * run + top * top);
                // The negative angle about x lifts the far end, turning +z towards +y.
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
                Vector3 middle = new(0f, top / 2f, 10f + run / 2f);
                // middle lies on the slope's surface, so the box's centre goes half its thickness
                // below, along the tilted normal. That puts its top face where the mesh ramp would
                // be.
                Box(w, "tramplin", middle - Vector3.Transform(new Vector3(0f, 0.5f, 0f), tilt), new Vector3(10f, 1f, length), tilt);
            }
            Box(w, "plateau", new Vector3(0f, top - 2f, 10f + run + 20f), new Vector3(10f, 4f, 40f));
            car = Car(w, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 0.5f));
        });
        world.Steps(60);
        Vector3 at = car.Transform.Position;
        // Sixty steps of 0.5 make 30 on the flat, so the climb may cost about 3. The height range
        // then shows the car resting on the plateau, neither sunk in nor thrown up.
        Assert.True(at.Z > 27f, $"the car only got to z = {at.Z}");
        Assert.InRange(at.Y, top + 0.35f, top + 0.7f);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_car_drives_over_a_kerb(float height)
    {
        GameObject car = null!;
        var world = Build(w =>
        {
            Floor(w);
            Box(w, "kerb", new Vector3(0f, height / 2f, 10.5f), new Vector3(20f, height, 1f));
            car = Car(w, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 0.5f));
        });
        world.Steps(40);
        Vector3 at = car.Transform.Position;
        // The kerb ends at z = 11 and the car's rear is 2 behind its middle, so past 18 it is
        // wholly over and must be back at road height.
        Assert.True(at.Z > 18f, $"the car only got to z = {at.Z}");
        Assert.InRange(at.Y, 0.35f, 0.7f);
    }
}
