using Vortrak.Game.Content.Effects;
namespace Vortrak.Game.Weapons;

/// <summary>A burnt piece lying where it fell; it goes on its 300th physics step.</summary>
public sealed class burned_piece2_s : Lifetime
{
    public const int LifeSteps = 300;

    public burned_piece2_s() => steps = LifeSteps;
}
