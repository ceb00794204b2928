using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>
/// A scatter point that turns, at set-up, into a random flower or, about one time in twenty, into a cactus
/// standing upright at (270, 0, 0); the new plant gets a random width, and the point and its marker go.
/// </summary>
public sealed class flower_point_s : Behaviour
{
    public List<Template> all_flowers = [];
    public Template? cactus;
    /// <summary>The marker that shows the point while the scene is laid out.</summary>
    public GameObject? help_quad;
    public GameObject? my_obj;
    public float rand;

    protected override void Start()
    {
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        rand = Random.Value;
        if (rand <= 0.95f)
        {
            int n = all_flowers.Count;
            my_obj = Instantiate(all_flowers[Math.Max((int)MathF.Ceiling(Random.Value * n) - 1, 0)], position, rotation);
        }
        else
        {
            my_obj = Instantiate(cactus!, position, rotation);
            my_obj.Transform.EulerAngles = new Vector3(270f, 0f, 0f);
        }

        if (help_quad != null) Destroy(help_quad);

        Vector3 scale = my_obj.Transform.LocalScale;
        scale.X *= 0.7f;
        scale.X *= 1f + 1.3f * Random.Value;
        my_obj.Transform.LocalScale = scale;

        Destroy(GameObject);
    }
}
