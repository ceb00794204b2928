using Vortrak.Engine;

namespace Vortrak.Game.Services.Adverts;

/// <summary>The in-app panel's title, in the language of its set-up, laid out again every physics step.</summary>
public sealed class inapp_text1_s : Behaviour
{
    public Texture2D? image, image_rus;
    public float x, y, width, height;
    public string language = "";

    protected override void Start()
    {
        language = Prefs.GetString("language");
        FixedUpdate();
    }

    protected override void FixedUpdate()
    {
        width = Screen.Height / 1.5f;
        height = width * 0.06f;
        x = Screen.Width / 2 - width * 0.5f;
        y = Screen.Height / 2 - height * 6.5f;
    }

    // no depth of its own: drawn at 0, it would sit under the background at −2000, so it takes the panel's
    protected override void OnGui()
    {
        Gui.Depth = -2001;
        Gui.DrawTexture(new Rect(x, y, width, height), language == "eng" ? image : image_rus);
    }
}
