using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

/// <summary>A button with a fixed layout of (100, 100, 200, 100) on the bench's 1000 x 500 screen that counts its presses.</summary>
sealed class Probe : ScreenButton
{
    public int presses;
    /// <summary>Cleared every frame before the warm-up, set by each press: the flag of an edge or hold member.</summary>
    public int flag;

    public Probe(ButtonKind kind = ButtonKind.Tap, Suspension suspendedBy = Suspension.None, bool suspendFirst = false,
        string? hintEng = null, string? hintRus = null, float gearTurn = 0f)
    {
        Kind = kind;
        SuspendedBy = suspendedBy;
        SuspendBeforeLayout = suspendFirst;
        HintEng = hintEng;
        HintRus = hintRus;
        GearTurn = gearTurn;
    }

    protected override void Layout()
    {
        x = W * 0.1f;
        y = H * 0.2f;
        width = W * 0.2f;
        height = H * 0.2f;
    }

    protected override void press()
    {
        presses++;
        flag = 1;
        PlayClick();
    }

    protected override void ClearFlag() => flag = 0;
}

/// <summary>A world with a 1000 x 500 screen and a scene holding one button.</summary>
sealed class ButtonBench
{
    public const int Width = 1000, Height = 500;

    public ButtonBench(Behaviour button, Platform platform = Platform.Touch, Action<World>? more = null)
    {
        World = new World(platform: platform);
        World.Screen.Width = Width;
        World.Screen.Height = Height;
        World.Prefs.SetString("language", "eng");
        World.Scenes.Register("test", w =>
        {
            new GameObject(w, "button").AddComponent(button);
            more?.Invoke(w);
        });
        World.LoadSceneNow("test");
    }

    public World World { get; }
    public InputState Input => World.Input;

    /// <summary>A touch position (y from the bottom) for a point in GUI coordinates (y from the top).</summary>
    public static Vector2 At(float guiX, float guiY) => new(guiX, Height - guiY);

    public static readonly Vector2 Inside = At(150, 150);
    public static readonly Vector2 Outside = At(50, 150);

    public void Frames(int count)
    {
        for (int n = 0; n < count; n++) World.Frame();
    }

    /// <summary>Runs the four frames of the warm-up; the next frame is the first that reacts.</summary>
    public void WarmUp() => Frames(4);

    /// <summary>An object carrying the tag, as an open panel or message box would.</summary>
    public GameObject Panel(string tag)
    {
        var panel = new GameObject(World, tag);
        panel.Tag = tag;
        return panel;
    }
}
