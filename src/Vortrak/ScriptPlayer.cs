using System.Numerics;
using Vortrak.Engine;

namespace Vortrak;

/// <summary>Feeds an automation script into the world's input, frame by frame.</summary>
sealed class ScriptPlayer(IReadOnlyList<ScriptEvent> events)
{
    int next;

    /// <summary>The frame whose end stops the run because the script says quit, if it does.</summary>
    public int? QuitFrame { get; } = events.Where(e => e.Action == ScriptAction.Quit).Select(e => (int?)e.Frame).Min();

    /// <summary>
    /// Applies the events due before this frame (counted from 1); positions become pixels of the screen's
    /// current size, with y from the bottom. Screenshots go to <paramref name="screenshot"/>; a resize goes to
    /// <paramref name="resize"/>, the window, which reports its new size from the next frame on, and without a
    /// window sets the screen's size at once.
    /// </summary>
    public void Apply(long frame, World world, Action<string>? screenshot, Action<int, int>? resize)
    {
        var input = world.Input;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            var e = events[next];
            var pixels = new Vector2(e.Point.X * world.Screen.Width, (1 - e.Point.Y) * world.Screen.Height);
            switch (e.Action)
            {
                case ScriptAction.KeyDown: input.SetKey(e.Text, true); break;
                case ScriptAction.KeyUp: input.SetKey(e.Text, false); break;
                case ScriptAction.MouseDown:
                    input.SetMousePosition(pixels);
                    input.SetMouseButton(0, true);
                    break;
                case ScriptAction.MouseUp:
                    input.SetMousePosition(pixels);
                    input.SetMouseButton(0, false);
                    break;
                case ScriptAction.MouseMove: input.SetMousePosition(pixels); break;
                case ScriptAction.Scroll: input.AddScroll(e.Point.X * InputState.ScrollPerNotch); break;
                case ScriptAction.TouchBegan: input.BeginTouch(e.TouchId, pixels); break;
                case ScriptAction.TouchMoved: input.MoveTouch(e.TouchId, pixels); break;
                case ScriptAction.TouchEnded:
                    input.MoveTouch(e.TouchId, pixels);
                    input.EndTouch(e.TouchId);
                    break;
                case ScriptAction.Resize:
                    int width = (int)e.Point.X, height = (int)e.Point.Y;
                    if (resize != null) resize(width, height);
                    else (world.Screen.Width, world.Screen.Height) = (width, height);
                    break;
                case ScriptAction.Screenshot: screenshot?.Invoke(e.Text); break;
            }
        }
    }
}
