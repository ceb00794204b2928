using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Track;

/// <summary>
/// A control point: a line across the road from <c>ray_start</c> to <c>ray_end</c>, one of the ring the
/// cars pass in <c>index</c> order. At set-up it lays out its five lane markers evenly along that line,
/// at its own height, tagged "tag_control_point1" to "tag_control_point5": the parts with one tag are
/// one lane of the track, and rival k drives along lane k.
/// </summary>
public sealed class control_point_s : Behaviour
{
    /// <summary>How far the debug probe looks ahead of the point.</summary>
    const float ProbeLength = 30f;

    public int index;
    /// <summary>The speed hint for rivals heading here: 0 none, 1 a bend, 2 a sharp bend.</summary>
    public int turn;
    public GameObject? ray_start;
    public GameObject? ray_end;
    public Template? control_point_part;
    public GameObject? arrow;
    /// <summary>Take <c>index</c> from the last one to three characters of the object's name.</summary>
    public bool get_index_from_name;
    /// <summary>1 turns the point round each step, probing ahead, to check its placement.</summary>
    public int point_verefy;

    public float angle;
    public float dist;
    public float pos_x;
    public float pos_z;
    public GameObject? obj;
    public int i;

    protected override void Start()
    {
        if (get_index_from_name) IndexFromName();

        Vector3 start = ray_start!.Transform.Position, end = ray_end!.Transform.Position;
        angle = MathF.Atan2(end.Z - start.Z, end.X - start.X);
        dist = MathF.Sqrt((end.X - start.X) * (end.X - start.X) + (end.Z - start.Z) * (end.Z - start.Z));
        pos_x = start.X;
        pos_z = start.Z;

        float y = Transform.Position.Y;
        for (i = 0; i < 5; i++)
        {
            float along = dist * (i * 0.25f);
            var at = new Vector3(pos_x + MathF.Cos(angle) * along, y, pos_z + MathF.Sin(angle) * along);
            obj = Instantiate(control_point_part!, at, Quaternion.Identity);
            obj.SendMessage(Msg.set_index, index);
            obj.SendMessage(Msg.set_turn, turn);
            obj.Tag = Lanes.Tag(i + 1);
            obj.SendMessage(Msg.set_base, GameObject);
            obj.Transform.SetParent(Transform.Parent);
        }

        Hide(arrow);
        Hide(ray_start);
        Hide(ray_end);
    }

    protected override void FixedUpdate()
    {
        if (point_verefy != 1) return;
        Transform.Rotate(0f, 10f, 0f);
        Physics.Raycast(Transform.Position, Transform.Forward, ProbeLength, out _);
    }

    /// <summary>Names one, two or three characters longer than the prefix end in the index ("control_point_7").</summary>
    void IndexFromName()
    {
        string name = GameObject.Name;
        int digits = name.Length - Names.control_point_.Length;
        if (digits is < 1 or > 3) return;
        if (float.TryParse(name.AsSpan(name.Length - digits), NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            index = (int)value;
    }

    static void Hide(GameObject? marker)
    {
        if (marker?.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
