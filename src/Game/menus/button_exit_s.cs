namespace Vortrak.Game.Menus;

/// <summary>The main menu's EXIT row: the game ends, and the program closes the saved state on its way out.</summary>
public sealed class button_exit_s : MainMenuRow
{
    public button_exit_s() : base("EXIT", "ВЫХОД") { }

    protected override void press() => World.Quit();
}
