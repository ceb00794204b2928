using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// How a screen tells the player something or asks a yes-or-no question: it opens the message box of
/// its scene (a template the screen's builder hands it, made by the menus' <c>MessageBoxKit</c>), and
/// later hears the answer as "message_result" on its own object. While a box is open the game's clock
/// stands still and the buttons that give way to it ignore input.
/// </summary>
public static class MessageBox
{
    /// <summary>The box's answer buttons: none (it stays until the scene is left), OK, or NO and YES.</summary>
    public const int NoButton = 0, OkButton = 1, NoYesButtons = 2;

    /// <summary>The answers a host hears.</summary>
    public const string Ok = "ok", Yes = "yes", No = "no";

    /// <summary>
    /// Opens a box at the world's origin with the text (already in the player's language, "\n" between
    /// lines) and the buttons of <paramref name="mode"/>; <paramref name="host"/> hears the answer once.
    /// </summary>
    public static GameObject Open(World world, Template box, string text, int mode, GameObject host)
    {
        var opened = world.Instantiate(box, Vector3.Zero, Quaternion.Identity);
        opened.SendMessage(Msg.set_text, text);
        opened.SendMessage(Msg.button_mode, mode);
        opened.SendMessage(Msg.get_host, host);
        return opened;
    }
}
