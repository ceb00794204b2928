using Vortrak.Engine;

namespace Vortrak.Game.Content.Effects;

/// <summary>Throws <see cref="count"/> particles out of the emitter on its object at once, when the effect is made.</summary>
public sealed class ParticleBurst : Behaviour
{
    public int count;

    public ParticleBurst(int count) => this.count = count;

    protected override void Awake() => GameObject.GetComponent<ParticleEmitter>()?.Emit(count);
}
