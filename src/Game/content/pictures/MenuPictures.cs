namespace Vortrak.Game;

/// <summary>The pictures of the menus, the career screen, the garage and the shop.</summary>
public static class MenuPictures
{
    public static void Register(PictureCatalogue pictures)
    {
    }
}
