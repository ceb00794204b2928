using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Career;

/// <summary>
/// The career screen as the game builds it, on a 1280 x 720 desktop, after the first-launch defaults
/// and whatever the test stores before the screen opens; the mouse is moved and pressed in GUI pixels.
/// </summary>
sealed class CareerScreen : ScreenBench
{
    public CareerScreen(Action<Prefs>? saved = null, string scene = "scene_missions") : base(scene, saved) =>
        // past the buttons' warm-up
        Frames(5);

    public event_line_controller_s List => Script<event_line_controller_s>(Names.event_lines);
    public slidebar_s Bar => Script<slidebar_s>(Names.slidebar);
    public button_start_s Start => Script<button_start_s>(Names.button_start);

    public T Script<T>(string name) where T : class => World.Find(name)!.GetComponent<T>()!;

    public void Click(ScreenButton button) => Click(Centre(button));

    /// <summary>Chooses the event in a row of the list.</summary>
    public void ChooseRow(int row) => Click(Centre(List.all_lines_s[row]));

    public static Vector2 Centre(ScreenButton b) => new(b.x + b.width / 2, b.y + b.height / 2);

    public IEnumerable<string> Texts => World.Gui.Texts();

    /// <summary>The names of the pictures the last frame drew.</summary>
    public IEnumerable<string> Pictures => World.Gui.Commands.Where(c => c.Texture != null).Select(c => c.Texture!.Name);

    public IEnumerable<GuiCommand> DrawnBy<T>() => World.Gui.Commands.Where(c => c.Owner is T);
}
