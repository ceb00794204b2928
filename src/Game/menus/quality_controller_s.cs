using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// Thins a scene out by the stored graphics quality as it starts: below the top level the first decor
/// set goes, and one more set with each level down. In the garage the second level down also turns the
/// camera's effects off.
/// </summary>
public sealed class quality_controller_s : Behaviour
{
    public GameObject? decor1, decor2, decor3, decor4;
    public float value;

    protected override void Start()
    {
        int q = OptionsRules.QualityLevel(Prefs.GetFloat("resolution"));
        value = q;
        if (q < 4) Remove(decor1);
        if (q < 3)
        {
            Remove(decor2);
            if (World.SceneName == SceneNames.scene_garage) Find(Names.main_camera)?.SendMessage(Msg.set_active, 0);
        }
        if (q < 2) Remove(decor3);
        if (q < 1) Remove(decor4);
    }

    void Remove(GameObject? decor)
    {
        if (decor.Alive()) Destroy(decor!);
    }
}
