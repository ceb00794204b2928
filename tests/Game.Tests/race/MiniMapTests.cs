/*
 * Checks the race's mini map by the GUI commands it issues: where the picture and the car markers
 * land on screen, and how car positions and the calibration trail are taken. Tests on real layouts
 * use the fixture's built track and read back the picture's pixel under each marker, while the
 * arithmetic tests use Bare, whose round numbers can be worked out by hand. Markers move only on
 * refresh steps, so a test that moves a car must step the world, through Refresh or a counted run
 * of frames, before it reads commands. A frame here runs one step, and step counts include the one
 * made inside Bare.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Race;

public class MiniMapTests
{
    /// <summary>
    /// Two sizes are 16:9 and one is 4:3. The map is sized and placed from the screen's height, so
    /// the 4:3 size is the one where it takes up the largest share of the width.
    /// </summary>
    static readonly (int Width, int Height)[] ScreenSizes = [(1280, 720), (800, 600), (2560, 1440)];

    /// <summary>The screen point a texture command's rectangle centre lands on, through its GUI matrix.</summary>
    static Vector2 ScreenCentre(GuiCommand c) => Vector2.Transform(new Vector2(c.Rect.X + c.Rect.Width * 0.5f, c.Rect.Y + c.Rect.Height * 0.5f), c.Matrix);

    /// <summary>The picture's pixel under a screen point, as the map's command draws the picture.</summary>
    static Color PictureAt(GuiCommand map, Vector2 screen)
    {
        // The command's rectangle is in the space before its GUI matrix, so the screen point has
        // to go back through the inverse before it can be compared with the rectangle. A matrix
        // without an inverse would leave nothing to compare, hence the assertion.
        Assert.True(Matrix3x2.Invert(map.Matrix, out var inverse));
        Vector2 local = Vector2.Transform(screen, inverse);
        var picture = map.Texture!;
        // The offset into the rectangle becomes a fraction of its size and then a pixel index, cut
        // down to a whole number. A quarter of the way across a picture 4 pixels wide gives x = 1.
        // Y is not turned over, so row 0 counts as the top edge.
        int x = (int)((local.X - map.Rect.X) / map.Rect.Width * picture.Width);
        int y = (int)((local.Y - map.Rect.Y) / map.Rect.Height * picture.Height);
        Assert.InRange(x, 0, picture.Width - 1);
        Assert.InRange(y, 0, picture.Height - 1);
        return picture.GetPixel(x, y);
    }

    /// <summary>
    /// The tolerance of a thousandth of a pixel absorbs float rounding in the matrices and scales.
    /// Exact equality would fail on correct positions.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static GameObject Car(World world, string name, string tag = "")
    {
        var car = new GameObject(world, name);
        // The player's car is told apart by its name alone and keeps its default tag. Rivals are
        // passed Tags.Enemy.
        if (tag.Length > 0) car.Tag = tag;
        return car;
    }

    /// <summary>Steps until the map has certainly taken new positions (it does so every third step).</summary>
    static void Refresh(World world)
    {
        for (int i = 0; i < mini_map_s.RefreshEvery; i++) world.Frame();
    }

    /// <summary>
    /// Six points spread along the centre line are tried at each size, at indices Count * k / 7,
    /// with the rival at half the player's index so that the two markers test different stretches.
    /// The cars stand 0.6 above the line, which must not matter because the map uses only x and z.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrackFixture.Layouts), MemberType = typeof(TrackFixture))]
    public void Cars_on_the_centre_line_show_on_the_painted_road_at_every_screen_size(string name)
    {
        var (world, track) = TrackFixture.Built(name);
        var player = Car(world, "player_car");
        var rival = Car(world, "rival", Tags.Enemy);
        var map = MiniMapKit.Add(world, track.Built).GetComponent<mini_map_s>()!;
        var line = track.Line;
        foreach (var (width, height) in ScreenSizes)
        {
            world.Screen.Width = width;
            world.Screen.Height = height;
            for (int k = 1; k <= 6; k++)
            {
                player.Transform.Position = line.Positions[line.Count * k / 7] + Vector3.UnitY * 0.6f;
                rival.Transform.Position = line.Positions[line.Count * k / 7 / 2] + Vector3.UnitY * 0.6f;
                Refresh(world);
                // Filtering by owner keeps other GUI out. What remains is the picture, recognised
                // by its texture, and the markers.
                var commands = world.Gui.Commands.Where(c => c.Owner == map).ToList();
                var picture = commands.Single(c => c.Texture == map.curr_map);
                // the whole map stands in the top-left quarter of the screen
                Vector2 far = Vector2.Transform(new Vector2(picture.Rect.XMax, picture.Rect.YMax), picture.Matrix);
                Assert.True(far.X < width * 0.5f && far.Y < height * 0.5f);
                foreach (var marker in commands.Where(c => c.Texture != map.curr_map))
                {
                    // The road counts as hit when the pixel is nearly opaque and bright in all
                    // three channels. A change to the road's colour in the painted picture has to
                    // keep to these limits or change them here.
                    var pixel = PictureAt(picture, ScreenCentre(marker));
                    Assert.True(pixel.A > 0.95f && pixel.R > 0.8f && pixel.G > 0.8f && pixel.B > 0.8f,
                        $"{name} at {width}x{height}: point {k} of {marker.Texture} lies on {pixel}, not on the road");
                }
            }
        }
    }

    /// <summary>
    /// GUI y grows downwards, so driving up the map means a smaller y at sample 4 of the centre
    /// line than at sample 0. This guards the map's orientation, which the on-the-road test cannot:
    /// a map and markers turned round together would still pass there.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrackFixture.Layouts), MemberType = typeof(TrackFixture))]
    public void The_race_leaves_the_finish_heading_up_the_map(string name)
    {
        var (world, track) = TrackFixture.Built(name);
        var player = Car(world, "player_car");
        var map = MiniMapKit.Add(world, track.Built).GetComponent<mini_map_s>()!;
        float ScreenY(int sample)
        {
            player.Transform.Position = track.Line.Positions[sample];
            Refresh(world);
            return ScreenCentre(world.Gui.Commands.Single(c => c.Texture == map.player_image)).Y;
        }
        Assert.True(ScreenY(4) < ScreenY(0));
        Assert.NotNull(map.curr_map);
        // The map must show the very picture object that MiniMapKit returns for this track, not an
        // equal copy.
        Assert.Same(map.curr_map, MiniMapKit.Map(track.Built).Picture);
    }

    /// <summary>A bare map with the plain transform start (0, 0) and scales (1, 1), its corner at (0.1, 0.2) of the height.</summary>
    static (World World, mini_map_s Map, GameObject Player, GameObject Rival) Bare(bool rechange = false, int flipX = 1, int flipY = 1,
        bool calibrate = false)
    {
        var world = new World();
        world.Screen.Width = 1000;
        world.Screen.Height = 500;
        var player = Car(world, "player_car");
        var rival = Car(world, "rival", Tags.Enemy);
        var map = new GameObject(world, "mini_map").AddComponent(new mini_map_s
        {
            curr_map = new Texture2D(4, 4, "map"),
            player_image = new Texture2D(1, 1, "player"),
            enemy_image = new Texture2D(1, 1, "rival"),
            global_size = 2f,
            map_x = 0.1f,
            map_y = 0.2f,
            scales = Vector2.One,
            flip_x = flipX,
            flip_y = flipY,
            rechange = rechange,
            map_correction = calibrate,
        });
        // This frame is the map's first step, taken with both cars still at the origin. Tests that
        // count steps start from one, not zero.
        world.Frame();
        return (world, map, player, rival);
    }

    /// <summary>
    /// Bare has used step one, so the first frame here is step two and leaves the coordinate at
    /// zero. The next is step three and takes the position. The height of 3 appears nowhere in the
    /// result.
    /// </summary>
    [Fact]
    public void Positions_follow_the_cars_on_every_third_step_with_world_z_along_the_map()
    {
        var (world, map, player, _) = Bare();
        player.Transform.Position = new Vector3(10f, 3f, 40f);
        world.Frame();
        Assert.Equal(Vector2.Zero, map.player_coord);
        world.Frame();
        // 0.0023 of the height 500 a unit: z 40 along the map's x, x 10 along its y
        Near(new Vector2(46f, 11.5f), map.player_coord);
        // global_size 2 times the screen height 500.
        Assert.Equal(1000f, map.size_scale);
        // The corner is map_x and map_y times the height: 0.1 * 500 = 50 and 0.2 * 500 = 100. The
        // width of 1000 plays no part, even for x.
        Near(new Vector2(50f, 100f), new Vector2(map.my_map_x, map.my_map_y));
        // At a size_scale of 1000 the picture is 125 wide and a rival's marker 5, before the GUI
        // matrix halves both.
        Near(new Vector2(125f, 5f), new Vector2(map.map_width, map.enemy_width));
    }

    [Theory]
    [InlineData(false, 1, 1, 50f + 46f / 2f, 100f + 11.5f / 2f)]
    [InlineData(false, -1, 1, 50f - 46f / 2f, 100f + 11.5f / 2f)]
    [InlineData(false, 1, -1, 50f + 46f / 2f, 100f - 11.5f / 2f)]
    // swapped axes, both offsets from the map's y: (100 + 11.5, 100 + 46) drawn about the corner (50, 100)
    [InlineData(true, 1, 1, 50f + 61.5f / 2f, 100f + 46f / 2f)]
    public void The_flips_and_the_swap_move_the_markers_and_leave_the_picture(bool rechange, int flipX, int flipY, float x, float y)
    {
        var (world, map, player, _) = Bare(rechange, flipX, flipY);
        player.Transform.Position = new Vector3(10f, 3f, 40f);
        Refresh(world);
        var picture = world.Gui.Commands.Single(c => c.Texture == map.curr_map);
        // the picture is scaled by 1 / global_size about its corner, never mirrored
        Near(new Vector2(50f, 100f), Vector2.Transform(new Vector2(picture.Rect.X, picture.Rect.Y), picture.Matrix));
        // Half of the 125 wide picture is 62.5, added to the corner (50, 100).
        Near(new Vector2(112.5f, 162.5f), Vector2.Transform(new Vector2(picture.Rect.XMax, picture.Rect.YMax), picture.Matrix));
        var marker = world.Gui.Commands.Single(c => c.Texture == map.player_image);
        // Unflipped, the car at z 40, x 10 gives offsets 46 and 11.5, halved to 23 and 5.75, so
        // the marker is centred on (73, 105.75). A flip of -1 subtracts its offset from the corner
        // instead, as with x = 50 - 23 = 27.
        Near(new Vector2(x, y), ScreenCentre(marker));
    }

    /// <summary>
    /// A recording holds world z first and x second, so the rival at (7, 0, 30) is stored as (30,
    /// 7). Recording stops once test_coord reaches TrailRecorded, although the array is longer.
    /// </summary>
    [Fact]
    public void Calibration_records_the_first_rival_every_20th_step_up_to_990_points_and_draws_the_trail()
    {
        var (world, map, _, rival) = Bare(calibrate: true);
        rival.Transform.Position = new Vector3(7f, 0f, 30f);
        // the set-up frame was the first step
        for (int i = 0; i < mini_map_s.TrailEvery - 2; i++) world.Frame();
        Assert.Equal(0, map.test_coord);
        world.Frame();
        Assert.Equal(1, map.test_coord);
        Assert.Equal(new Vector2(30f, 7f), map.enemy_coord_test[0]);

        // Jumping to one short of the limit avoids stepping through the whole recording. The
        // following three intervals offer three chances to record, and just the first may be used,
        // so the next entry has to stay zero.
        map.test_coord = mini_map_s.TrailRecorded - 1;
        rival.Transform.Position = new Vector3(1f, 0f, 2f);
        for (int i = 0; i < 3 * mini_map_s.TrailEvery; i++) world.Frame();
        Assert.Equal(mini_map_s.TrailRecorded, map.test_coord);
        Assert.Equal(new Vector2(2f, 1f), map.enemy_coord_test[mini_map_s.TrailRecorded - 1]);
        Assert.Equal(Vector2.Zero, map.enemy_coord_test[mini_map_s.TrailRecorded]);

        // the rival's marker and all 1000 trail entries, the first converted like a car position
        var rivals = world.Gui.Commands.Where(c => c.Texture == map.enemy_image).ToList();
        Assert.Equal(1 + mini_map_s.TrailLength, rivals.Count);
        // Entry 0 of the list is the rival's live marker, so the trail begins at index 1. The
        // recorded (30, 7) lands at (67.25, 104.025).
        Near(new Vector2(50f + 0.0023f * 500f * 30f / 2f, 100f + 0.0023f * 500f * 7f / 2f), ScreenCentre(rivals[1]));
    }

    [Fact]
    public void With_swapped_axes_the_trail_is_drawn_from_the_raw_positions()
    {
        var (world, map, _, rival) = Bare(rechange: true, calibrate: true);
        rival.Transform.Position = new Vector3(7f, 0f, 30f);
        // Together with the step inside Bare this makes 21 steps, enough for exactly one recording
        // on the 20th.
        for (int i = 0; i < mini_map_s.TrailEvery; i++) world.Frame();
        var first = world.Gui.Commands.Where(c => c.Texture == map.enemy_image).ElementAt(1);
        // (my_map_y + x, my_map_y + z) = (107, 130), drawn about the corner (50, 100) at half size
        Near(new Vector2(50f + 57f / 2f, 100f + 30f / 2f), ScreenCentre(first));
    }

    /// <summary>
    /// Here the map has no cars to find. Running 25 steps takes it through several position
    /// refreshes and past the first calibration step, so both paths meet the missing cars. Neither
    /// may log an error or draw a marker.
    /// </summary>
    [Fact]
    public void A_map_without_rivals_or_a_player_draws_the_picture_alone()
    {
        var world = new World();
        var map = new GameObject(world, "mini_map").AddComponent(new mini_map_s { curr_map = new Texture2D(2, 2), map_correction = true });
        for (int i = 0; i < 25; i++) world.Frame();
        Assert.Empty(world.Log.Errors);
        Assert.Equal(map.curr_map, world.Gui.Commands.Single().Texture);
    }
}
