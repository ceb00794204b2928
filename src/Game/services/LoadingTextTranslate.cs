using Vortrak.Engine;

namespace Vortrak.Game.Services;

/// <summary>The splash's loading text: at set-up it takes the saved language's words; any other value leaves the words it was given.</summary>
public sealed class LoadingTextTranslate : Behaviour
{
    public string eng_text = "", rus_text = "";
    /// <summary>What the splash shows.</summary>
    public string text = "";

    protected override void Start()
    {
        switch (Prefs.GetString("language"))
        {
            case "eng": text = eng_text; break;
            case "rus": text = rus_text; break;
        }
    }
}
