using Vortrak.Engine;

namespace Vortrak.Game.Race.Track;

/// <summary>One lane marker of a control point; the rivals read its index, turn and base point.</summary>
public sealed class control_point_part_s : Behaviour
{
    public int index;
    public int turn;
    public GameObject? my_base;

    public void set_index(int value) => index = value;
    public void set_turn(int value) => turn = value;
    public void set_base(GameObject value) => my_base = value;

    protected override void Start()
    {
        if (GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
