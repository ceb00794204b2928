using System.Diagnostics;
using Vortrak.Game.Menus;

namespace Vortrak;

/// <summary>
/// Opens a web address in the player's browser with the platform's own opener (xdg-open, open, or
/// explorer), started directly with the address as its one argument: no shell ever reads the address.
/// </summary>
static class UrlOpener
{
    public static bool Open(string url)
    {
        if (!ExternalLinks.IsWebAddress(url)) return false;
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
