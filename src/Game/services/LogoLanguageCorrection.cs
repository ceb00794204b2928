using Vortrak.Engine;

namespace Vortrak.Game.Services;

/// <summary>The splash's logo: every frame the English lettering when the language is "eng", the Russian otherwise.</summary>
public sealed class LogoLanguageCorrection : Behaviour
{
    public string logoEN = "", logoRUS = "";
    /// <summary>The lettering the logo shows.</summary>
    public string logo = "";

    protected override void Update() => logo = Prefs.GetString("language") == "eng" ? logoEN : logoRUS;
}
