using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race;

/// <summary>
/// The mini map: the track's picture in a corner of the screen with a marker for every car. Every third
/// step the cars' world positions go through the track's transform (world z along the map's x, world x
/// along its y); the GUI pass scales the picture and the markers by 1 / <c>global_size</c> about the
/// map's corner, and mirrors the markers, not the picture, by <c>flip_x</c> and <c>flip_y</c>. With
/// <c>rechange</c> the markers' axes are swapped and both offsets are taken from the map's y.
/// In calibration mode the first rival's path is recorded and drawn as a trail, to fit the transform.
/// </summary>
public sealed class mini_map_s : Behaviour
{
    /// <summary>The map's pixels per transformed world unit, as a fraction of the screen height.</summary>
    public const float ScreenSizeFactor = 0.0023f;
    /// <summary>The picture's side as a fraction of the screen height, before the scale by 1 / <c>global_size</c>.</summary>
    public const float MapSizeFactor = 0.25f;
    /// <summary>A marker's side as a fraction of the screen height, before the scale.</summary>
    public const float MarkerSizeFactor = 0.01f;
    public const int MaxEnemies = 7;
    public const int TrailLength = 1000, TrailRecorded = 990, TrailEvery = 20, RefreshEvery = 3;

    public Texture2D? curr_map;
    public Texture2D? enemy_image;
    public Texture2D? player_image;
    public float global_size = 1f;
    /// <summary>The map's corner, in fractions of the screen height.</summary>
    public float map_x;
    public float map_y;
    public Vector2 start_coords;
    public Vector2 scales;
    public int flip_x = 1;
    public int flip_y = 1;
    public bool rechange;
    public bool map_correction;

    public float size_scale;
    public float screen_size;
    public float my_map_x;
    public float my_map_y;
    public float map_width;
    public float map_height;
    public float enemy_width;
    public GameObject? player_car;
    public GameObject[] enemys = [];
    public Vector2[] enemy_coord = new Vector2[MaxEnemies];
    public Vector2 player_coord;
    public int refresh_coord;
    public Vector2[] enemy_coord_test = new Vector2[TrailLength];
    /// <summary>Trail entries recorded so far.</summary>
    public int test_coord;
    /// <summary>Steps since the last trail entry.</summary>
    public int test_coord_step;

    protected override void Start()
    {
        player_car = Find(Names.player_car);
        var found = World.FindGameObjectsWithTag(Tags.Enemy);
        enemys = found.Length > MaxEnemies ? found[..MaxEnemies] : found;
        // Placed once at set-up as well, so the markers stand right before the first third step.
        Refresh();
    }

    protected override void FixedUpdate()
    {
        refresh_coord++;
        if (refresh_coord >= RefreshEvery)
        {
            refresh_coord = 0;
            Refresh();
        }
        if (!map_correction) return;
        test_coord_step++;
        if (test_coord_step < TrailEvery) return;
        test_coord_step = 0;
        if (test_coord < TrailRecorded && enemys.Length > 0 && enemys[0].Alive())
        {
            Vector3 at = enemys[0].Transform.Position;
            enemy_coord_test[test_coord++] = new Vector2(at.Z, at.X);
        }
    }

    void Refresh()
    {
        float h = Screen.Height;
        enemy_width = MarkerSizeFactor * h;
        size_scale = global_size * h;
        screen_size = ScreenSizeFactor * h;
        my_map_x = map_x * h;
        my_map_y = map_y * h;
        map_width = map_height = MapSizeFactor * h;
        for (int i = 0; i < enemys.Length; i++)
            if (enemys[i].Alive()) enemy_coord[i] = MapPosition(enemys[i].Transform.Position);
        if (player_car.Alive()) player_coord = MapPosition(player_car!.Transform.Position);
    }

    /// <summary>A world position on the map, relative to its corner and before the GUI's scale.</summary>
    Vector2 MapPosition(Vector3 world) => ToMap(world.Z, world.X);

    Vector2 ToMap(float z, float x) =>
        new(screen_size * (start_coords.X + z * scales.X), screen_size * (start_coords.Y + x * scales.Y));

    protected override void OnGui()
    {
        var gui = Gui;
        var corner = new Vector2(my_map_x, my_map_y);
        gui.ScaleAroundPivot(new Vector2(Screen.Height / size_scale), corner);
        gui.DrawTexture(new Rect(my_map_x, my_map_y, map_width, map_height), curr_map);
        gui.ScaleAroundPivot(new Vector2(flip_x, flip_y), corner);
        for (int i = 0; i < enemys.Length; i++) Marker(enemy_coord[i], enemy_image);
        Marker(player_coord, player_image);
        if (!map_correction) return;
        for (int k = 0; k < TrailLength; k++)
        {
            Vector2 entry = enemy_coord_test[k];
            if (rechange) gui.DrawTexture(Square(my_map_y + entry.Y, my_map_y + entry.X), enemy_image);
            else Marker(ToMap(entry.X, entry.Y), enemy_image);
        }
    }

    void Marker(Vector2 at, Texture2D? image) =>
        Gui.DrawTexture(rechange ? Square(my_map_y + at.Y, my_map_y + at.X) : Square(my_map_x + at.X, my_map_y + at.Y), image);

    Rect Square(float centreX, float centreY) =>
        new(centreX - enemy_width * 0.5f, centreY - enemy_width * 0.5f, enemy_width, enemy_width);
}
