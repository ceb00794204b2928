using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>A screen's way back on the "escape" key: the scene before it, at once, unless a box is open.</summary>
public sealed class ScreenWayBack : Behaviour
{
    public string to = SceneNames.scene_base;

    protected override void Update()
    {
        if (Input.GetKeyDown("escape") && !World.AnyWithTag(Tags.Message)) World.LoadScene(to);
    }
}
