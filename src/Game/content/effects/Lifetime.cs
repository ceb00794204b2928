using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Content.Effects;

/// <summary>
/// Ends an effect: its object destroys itself on its <see cref="steps"/>th physics step, so a paused
/// game keeps it, and a race counts it like everything else, in steps.
/// </summary>
public class Lifetime : Behaviour
{
    public int steps;
    public int step;

    public Lifetime() { }

    public Lifetime(int steps) => this.steps = steps;

    protected override void FixedUpdate()
    {
        if (++step >= steps) TemplatePool.End(GameObject);
    }
}
