using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// The main menu's PLAY row: to the career screen. It also carries the developer shortcuts, in every
/// frame without a panel or a box: money and every event on one chord (or on the hidden tap area's
/// request), and the whole store cleared on the other.
/// </summary>
public sealed class button_play_s : MainMenuRow
{
    public const int CheatMoney = 1000000, CheatEvents = 25;
    public const string CheatText = "Cheat is activated.\n$1,000,000 earned\nAll levels is opened";
    public const string ClearedText = "The game memory and online progress is clear\nPlease restart the game";

    /// <summary>1 when the hidden tap area asked for the money shortcut; it waits here until nothing is open.</summary>
    public int android_cheat;

    string cheatKey = "", clearKey = "", letter1 = "", letter2 = "";

    public button_play_s() : base("PLAY", "КАРЬЕРА") { }

    protected override void Start()
    {
        base.Start();
        cheatKey = variables_s.ChordKey(World, "dev_cheat_key");
        clearKey = variables_s.ChordKey(World, "dev_clear_key");
        letter1 = variables_s.ChordKey(World, "dev_chord_letter1");
        letter2 = variables_s.ChordKey(World, "dev_chord_letter2");
    }

    protected override void Update()
    {
        base.Update();
        if (IsSuspended()) return;
        if (android_cheat == 1 || variables_s.ChordDown(Input, cheatKey, letter1, letter2))
        {
            android_cheat = 0;
            Prefs.SetInt("event_open", CheatEvents);
            Prefs.SetInt("money", CheatMoney);
            OpenMessage(CheatText, MessageBox.OkButton);
        }
        else if (variables_s.ChordDown(Input, clearKey, letter1, letter2))
        {
            Prefs.DeleteAll();
            OpenMessage(ClearedText, MessageBox.NoButton);
            Find(Names.id_plugin)?.SendMessage(Msg.delete_progress);
        }
    }

    public void set_cheat() => android_cheat = 1;

    protected override void press() => World.LoadScene(SceneNames.scene_missions);
}
