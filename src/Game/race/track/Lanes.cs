namespace Vortrak.Game.Race.Track;

/// <summary>The tags of the control points and of their five lanes.</summary>
public static class Lanes
{
    public const string ControlPoint = "tag_control_point";
    public const int Count = 5;

    static readonly string[] tags = ["tag_control_point1", "tag_control_point2", "tag_control_point3", "tag_control_point4", "tag_control_point5"];

    /// <summary>The tag of lane <paramref name="lane"/>, 1 to 5.</summary>
    public static string Tag(int lane) => tags[lane - 1];
}
