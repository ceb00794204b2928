using static Vortrak.Game.Content.Sound.Synth;

namespace Vortrak.Game.Content.Sound;

/// <summary>The game's sound effects, each made from the blocks of <see cref="Synth"/>; none is normalised here.</summary>
static class SoundEffects
{
    /// <summary>Firing frequency of the engine loop at pitch 1: 45 Hz at the idle pitch 0.5, 198 Hz at 2.2.</summary>
    public const float EngineFiring = 90f;

    /// <summary>Seconds of a take cross-faded into its own start to close a noisy loop.</summary>
    const float LoopFade = 0.25f;

    /// <summary>
    /// Three seconds of a four-cylinder engine: 270 firing pulses (the length asked for, in whole pulses), each a pressure kick that rings at the
    /// exhaust's resonance, over the harmonics of the firing frequency, with every other cylinder a
    /// little stronger and each firing a little different. The period is a whole number of samples and
    /// the filters run round the loop twice, so the loop is seamless and keeps its harmonics when
    /// played faster or slower. Three seconds rather than one, because the mixer may leave a frame's
    /// gap where it restarts a loop.
    /// </summary>
    public static float[] EngineLoop(int length)
    {
        const int period = (int)(Rate / EngineFiring);
        int cycles = length / period;
        var noise = new Noise(1);
        var strength = new float[cycles];
        for (int k = 0; k < cycles; k++) strength[k] = (k % 2 == 0 ? 1.08f : 0.92f) + 0.12f * noise.Next();
        var buffer = new float[period * cycles];
        var tone = new OnePole(2600f);
        var hiss = new OnePole(1800f);
        var dc = new OnePole(25f);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < buffer.Length; i++)
            {
                int k = i / period;
                float t = i % period * Dt;
                double phase = i / (double)period;
                float body = 0f;
                for (int n = 1; n <= 6; n++) body += Sine(n * phase + n * 0.13) / n;
                float onset = strength[k] * MathF.Min(1f, t / 0.0005f);
                float kick = onset * Decay(t, 0.0032f) * Sine(t * EngineFiring * 2.9);
                float breath = onset * hiss.Low(noise.Next()) * Decay(t, 0.004f);
                float x = dc.High(tone.Low(0.45f * body + 1.1f * kick + 0.9f * breath));
                if (pass == 1) buffer[i] = x;
            }
        return buffer;
    }

    /// <summary>An engine at a changing firing frequency, for the start sound: harmonics plus firing kicks.</summary>
    static float EngineAt(double phase, float firing, float strength)
    {
        float t = Cycle(phase) / firing;
        float body = 0f;
        for (int n = 1; n <= 5; n++) body += Sine(n * phase) / n;
        return strength * (0.45f * body + 1.1f * Decay(t, 0.0032f) * Sine(t * EngineFiring * 2.9));
    }

    /// <summary>The starter cranks in compression beats, the engine catches, revs once and settles to the idle of the engine loop.</summary>
    public static float[] EngineStart(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(2);
        var whine = new OnePole(900f);
        var tone = new OnePole(2600f);
        double starter = 0, firing = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float crank = t < 0.6f ? Envelope(t, 0.02f, 0.55f, 0.05f) * (0.55f + 0.45f * Sine(t * 9)) : 0f;
            starter += (170f + 20f * Sine(t * 9)) * Dt;
            float starterSound = crank * (0.35f * whine.Low(Saw(starter, 170f)) + 0.15f * noise.Next() * Decay((float)(t * 9 % 1.0), 0.03f));
            float caught = t - 0.5f;
            float f = caught < 0f ? 30f : caught < 0.35f ? 30f + caught / 0.35f * 120f : 45f + 105f * Decay(caught - 0.35f, 0.25f);
            firing += f * Dt;
            float level = caught < 0f ? 0f : MathF.Min(1f, caught / 0.05f) * (0.6f + 0.4f * Decay(caught, 0.5f));
            buffer[i] = tone.Low(starterSound + level * EngineAt(firing, f, 1f + 0.1f * noise.Next()));
        }
        return FadeEnds(buffer, 0.002f, 0.25f);
    }

    /// <summary>A rubber squeal: a wavering tone near 1.1 kHz with stick-slip flutter and a breath of noise; loops.</summary>
    public static float[] TyreSqueal(int length)
    {
        var take = new float[length + Length(LoopFade)];
        var noise = new Noise(3);
        var wander = new OnePole(3f);
        var flutter = new OnePole(40f);
        var air = new Svf(2600f, 2f);
        double phase = 0;
        for (int i = 0; i < take.Length; i++)
        {
            float t = i * Dt;
            float f = 1120f + 70f * Sine(t * 2.3) + 900f * wander.Low(noise.Next());
            phase += f * Dt;
            float amplitude = 0.65f + 0.35f * Sine(t * 13.7) + 2.5f * flutter.Low(noise.Next());
            air.Process(noise.Next());
            take[i] = amplitude * (Sine(phase) + 0.3f * Sine(2 * phase) + 0.1f * Sine(3 * phase)) + 0.25f * air.Band;
        }
        return CrossfadeLoop(take, Length(LoopFade));
    }

    /// <summary>Metal dragged on concrete: gritty band noise whose grains also ring a few metal resonances; loops.</summary>
    public static float[] Scrape(int length)
    {
        var take = new float[length + Length(LoopFade)];
        var noise = new Noise(4);
        var grit = new OnePole(35f);
        var band = new Svf(1900f, 1.5f);
        var low = new Svf(650f, 1f);
        Span<Svf> metal = [new(1320f, 40f), new(2270f, 50f), new(3410f, 60f)];
        for (int i = 0; i < take.Length; i++)
        {
            float g = grit.Low(MathF.Abs(noise.Next()));
            float grain = 1.5f * g * g * 8f;
            float n = noise.Next();
            band.Process(n);
            low.Process(n);
            float hit = noise.Unit() > 0.997f ? noise.Next() : 0f;
            float ring = 0f;
            for (int m = 0; m < metal.Length; m++)
            {
                metal[m].Process(hit);
                ring += metal[m].Band;
            }
            take[i] = grain * (band.Band + 0.6f * low.Band) + 0.5f * ring;
        }
        return CrossfadeLoop(take, Length(LoopFade));
    }

    /// <summary>Four beeps at 1 kHz, half a second apart: a sine with a little square for edge.</summary>
    public static float[] ReverseBeep(int length)
    {
        var buffer = new float[length];
        var soft = new OnePole(2000f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float beep = Envelope(t % 0.5f, 0.01f, 0.22f, 0.02f);
            buffer[i] = soft.Low(beep * (Sine(t * 1000.0) + 0.3f * Pulse(t * 1000.0, 1000f)));
        }
        return buffer;
    }

    /// <summary>Sweeping sine from <paramref name="from"/> Hz down towards <paramref name="to"/> Hz: the body of every boom.</summary>
    static float Boom(float t, ref double phase, float from, float to, float sweep, float decay)
    {
        phase += (to + (from - to) * Decay(t, sweep)) * Dt;
        return Sine(phase) * Decay(t, decay);
    }

    /// <summary>A struck metal part: a few inharmonic partials, each dying at its own rate.</summary>
    static float Clang(float t, ReadOnlySpan<float> partials, float decay)
    {
        float sum = 0f;
        for (int p = 0; p < partials.Length; p++) sum += Sine(t * partials[p]) * Decay(t, decay / (1f + p * 0.4f)) / (1f + p * 0.5f);
        return sum;
    }

    /// <summary>The car hitting the ground: a low sweeping thud, a puff of dull noise and a suspension clank.</summary>
    public static float[] LandingThump(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(5);
        var dull = new OnePole(400f);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            buffer[i] = Boom(t, ref phase, 95f, 38f, 0.06f, 0.18f) + 1.2f * dull.Low(noise.Next()) * Decay(t, 0.05f)
                + 0.15f * Clang(t, [410f, 655f, 1030f], 0.12f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>
    /// Noise falling from bright to dull with a deep boom under it and sparse crackles after: the blast
    /// that the projectile explosions, the barrel and the big explosion are built on.
    /// </summary>
    static float[] Blast(int length, uint seed, float size, float boomFrom, float boomTo, float crackle)
    {
        var buffer = new float[length];
        var noise = new Noise(seed);
        var body = new Svf(4000f);
        var rumble = new OnePole(140f);
        var snap = new Svf(2500f, 3f);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            body.Set(120f + 4500f * Decay(t, 0.12f * size));
            float n = noise.Next();
            float roar = body.Process(n) * Decay(t, 0.3f * size) * MathF.Min(1f, t / 0.002f);
            float low = 2.5f * rumble.Low(n) * Decay(t, 0.6f * size);
            float density = crackle * Decay(t, 0.4f * size);
            snap.Process(noise.Unit() < density * 0.01f ? noise.Next() * 4f : 0f);
            buffer[i] = roar + low + 0.9f * Boom(t, ref phase, boomFrom, boomTo, 0.05f * size, 0.25f * size) + snap.Band;
        }
        return FadeEnds(buffer, 0.001f, 0.1f);
    }

    /// <summary>A crunch: crumpling noise, metal panels ringing at random under a falling cluster of hits, a low thud.</summary>
    public static float[] Collision(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(6);
        var crunch = new Svf(6000f);
        Span<Svf> panels = [new(540f, 25f), new(870f, 30f), new(1430f, 35f), new(2210f, 40f)];
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            crunch.Set(250f + 6000f * Decay(t, 0.08f));
            float n = noise.Next();
            float hit = noise.Unit() < 0.02f * Decay(t, 0.12f) ? noise.Next() * 3f : 0f;
            float ring = 0f;
            for (int p = 0; p < panels.Length; p++)
            {
                panels[p].Process(hit + n * 0.02f * Decay(t, 0.05f));
                ring += panels[p].Band;
            }
            buffer[i] = crunch.Process(n) * Decay(t, 0.2f) + 0.5f * ring + Boom(t, ref phase, 110f, 40f, 0.04f, 0.15f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>Fire gun bombs: a mortar's clack and hollow "thoomp" as the bomb leaves.</summary>
    public static float[] WeaponFireGunBombs(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(7);
        var clack = new Svf(3200f, 2f);
        var puff = new OnePole(1200f);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            clack.Process(noise.Next());
            buffer[i] = 0.8f * clack.Band * Decay(t, 0.012f) + puff.Low(noise.Next()) * Decay(t, 0.06f) * 1.5f
                + Boom(t, ref phase, 200f, 55f, 0.04f, 0.13f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>Plasma thrower: two detuned saws through a resonant filter that opens, wobbles and closes, over hiss.</summary>
    public static float[] WeaponPlasmaThrower(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(8);
        var filter = new Svf(300f, 5f);
        var hiss = new Svf(4200f, 1f);
        double a = 0, b = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float sweep = t < 0.12f ? t / 0.12f : Decay(t - 0.12f, 0.3f);
            filter.Set(300f + 3200f * sweep * (0.8f + 0.2f * Sine(t * 18)), 5f);
            a += 108f * (1f + 0.3f * Decay(t, 0.1f)) * Dt;
            b += 163f * (1f + 0.3f * Decay(t, 0.1f)) * Dt;
            hiss.Process(noise.Next());
            float envelope = Envelope(t, 0.015f, 0.15f, 0.95f);
            buffer[i] = envelope * (filter.Process(Saw(a, 108f) + Saw(b, 163f)) + 0.3f * hiss.Band);
        }
        return FadeEnds(buffer);
    }

    /// <summary>Laser: a pulse wave diving from 2.4 kHz to 350 Hz with a sine an octave above.</summary>
    public static float[] WeaponLaser(int length)
    {
        var buffer = new float[length];
        var soft = new OnePole(5000f);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float f = 350f + 2050f * Decay(t, 0.07f);
            phase += f * Dt;
            buffer[i] = soft.Low((0.6f * Pulse(phase, f, 0.3f) + 0.5f * Sine(2 * phase)) * Decay(t, 0.13f) * MathF.Min(1f, t / 0.002f));
        }
        return FadeEnds(buffer);
    }

    /// <summary>Missile launcher: an ignition pop, then a rocket's roar whose brightness falls as it flies off.</summary>
    public static float[] WeaponMissileLauncher(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(9);
        var pop = new OnePole(5000f);
        var roar = new Svf(2500f, 0.9f);
        var rumble = new OnePole(90f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float n = noise.Next();
            roar.Set(700f + 1900f * Decay(t, 0.5f));
            float thrust = Envelope(t, 0.03f, 0.25f, 1.2f) * (0.85f + 0.15f * Sine(t * 31));
            buffer[i] = pop.Low(n) * Decay(t, 0.025f) * 1.5f + thrust * (roar.Process(n) + 3f * rumble.Low(n));
        }
        return FadeEnds(buffer);
    }

    /// <summary>Protonic shocker: a charging whine rising fast, then a crackling buzz as the charge leaves.</summary>
    public static float[] WeaponProtonicShocker(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(10);
        var arc = new Svf(3000f, 4f);
        var soft = new OnePole(4000f);
        double charge = 0, buzz = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float rise = MathF.Min(t / 0.22f, 1f);
            float fc = 300f + 2200f * rise * rise;
            charge += fc * Dt;
            float whine = t < 0.25f ? Sine(charge) * (0.3f + 0.5f * rise) : 0f;
            float after = t - 0.22f;
            float discharge = after < 0f ? 0f : Decay(after, 0.3f);
            float f = 95f * (1f + 0.25f * noise.Next());
            buzz += f * Dt;
            arc.Process(noise.Unit() < 0.05f ? noise.Next() * 3f : 0f);
            buffer[i] = soft.Low(whine + discharge * (0.6f * Pulse(buzz, f, 0.3f) + arc.Band));
        }
        return FadeEnds(buffer);
    }

    /// <summary>The explosion a projectile leaves: a short blast.</summary>
    public static float[] BulletExplosion(int length) => Blast(length, 11, 1f, 90f, 35f, 1f);

    /// <summary>The electric projectile's explosion: a pop, then a dense crackle over a falling buzz.</summary>
    public static float[] ShockExplosion(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(12);
        var arc = new Svf(2500f, 4f);
        var pop = new OnePole(3000f);
        double buzz = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float f = (60f + 70f * Decay(t, 0.2f)) * (1f + 0.2f * noise.Next());
            buzz += f * Dt;
            arc.Set(1800f + 1500f * noise.Unit(), 4f);
            arc.Process(noise.Unit() < 0.12f * Decay(t, 0.3f) ? noise.Next() * 3f : 0f);
            buffer[i] = 1.5f * pop.Low(noise.Next()) * Decay(t, 0.02f) + arc.Band + 0.5f * Pulse(buzz, f, 0.4f) * Decay(t, 0.25f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>A car blowing up: two blasts in quick succession, a long deep rumble and falling debris.</summary>
    public static float[] BigExplosion(int length)
    {
        var first = Blast(length, 13, 2.4f, 70f, 24f, 1.5f);
        var second = Blast(length, 14, 1.6f, 80f, 30f, 1f);
        int delay = Length(0.12f);
        for (int i = delay; i < first.Length; i++) first[i] += 0.7f * second[i - delay];
        return FadeEnds(first, 0.001f, 0.3f);
    }

    /// <summary>An explosive barrel: a metal clang inside a short blast, over within a second.</summary>
    public static float[] Barrel(int length)
    {
        var buffer = Blast(length, 15, 0.8f, 100f, 40f, 1.2f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += 0.35f * Clang(i * Dt, [260f, 437f, 688f, 981f], 0.3f);
        return FadeEnds(buffer, 0.001f, 0.15f);
    }

    /// <summary>Nitro: a soft ignition "whoomp", then a rushing hiss that climbs while the charge burns.</summary>
    public static float[] Nitro(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(16);
        var rush = new Svf(800f, 1.5f);
        var roar = new OnePole(350f);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float n = noise.Next();
            rush.Set(800f + 2400f * MathF.Min(t / 1.5f, 1f), 1.5f);
            rush.Process(n);
            float envelope = Envelope(t, 0.08f, 1.9f, 1.05f);
            buffer[i] = envelope * (rush.Band + 2.5f * roar.Low(n) * (0.8f + 0.2f * Sine(t * 23))) + 0.8f * Boom(t, ref phase, 130f, 55f, 0.08f, 0.2f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>The shocked car: a mains-like buzz with random arcs crackling over it, fading after three seconds.</summary>
    public static float[] Shocker(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(17);
        var arc = new Svf(2800f, 5f);
        var burst = new OnePole(6f);
        var soft = new OnePole(3500f);
        double buzz = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float f = 100f * (1f + 0.05f * Sine(t * 7));
            buzz += f * Dt;
            float storm = MathF.Max(0f, burst.Low(noise.Next()) * 12f);
            arc.Set(2000f + 2000f * noise.Unit(), 5f);
            arc.Process(noise.Unit() < 0.02f + 0.2f * storm ? noise.Next() * 2f : 0f);
            float envelope = Envelope(t, 0.05f, 3f, 1.5f);
            buffer[i] = envelope * soft.Low(0.35f * Pulse(buzz, f, 0.2f) + 0.2f * Sine(buzz * 0.5) + arc.Band);
        }
        return FadeEnds(buffer);
    }

    /// <summary>A GUI click: a tiny filtered tick with a short 2 kHz ping.</summary>
    public static float[] Click(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(18);
        var tick = new Svf(3500f, 2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            tick.Process(noise.Next());
            buffer[i] = tick.Band * Decay(t, 0.003f) + 0.5f * Sine(t * 2000) * Decay(t, 0.012f);
        }
        return FadeEnds(buffer, 0.0005f, 0.01f);
    }

    /// <summary>The sound slider's sample: a soft rounded blip, played at the volume the slider shows.</summary>
    public static float[] Slider(int length)
    {
        var buffer = new float[length];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            buffer[i] = (Sine(t * 880) + 0.2f * Sine(t * 1760)) * Envelope(t, 0.005f, 0.04f, 0.07f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>
    /// A bell from frequency modulation: a modulator at an inharmonic ratio whose depth dies faster than
    /// the tone, so the strike is bright and the ring pure.
    /// </summary>
    static float Bell(float t, float frequency, float decay, float ratio = 3.5f, float depth = 2.5f) =>
        MathF.Sin(MathF.Tau * frequency * t + depth * Decay(t, decay * 0.3f) * MathF.Sin(MathF.Tau * frequency * ratio * t)) * Decay(t, decay);

    /// <summary>Countdown beeps: three at D5; the fourth, the start, an octave higher with a fifth, longer and brighter.</summary>
    public static float[] Countdown(int number, int length)
    {
        bool go = number == 4;
        var buffer = new float[length];
        var soft = new OnePole(4000f);
        float f = MidiToHz(go ? 86f : 74f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float tone = go
                ? (Pulse(t * f, f, 0.25f) * 0.5f + Sine(t * f * 1.5f) * 0.5f) * Envelope(t, 0.005f, 0.45f, 0.4f)
                : (Sine(t * f) + 0.35f * Pulse(t * f, f)) * Envelope(t, 0.005f, 0.2f, 0.15f);
            buffer[i] = soft.Low(tone);
        }
        return FadeEnds(buffer);
    }

    /// <summary>The message line's chime: two bell notes, E6 then B6.</summary>
    public static float[] MessageChime(int length)
    {
        var buffer = new float[length];
        int second = Length(0.08f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            buffer[i] = Bell(t, MidiToHz(88f), 0.25f, 2f, 1.2f) + (i >= second ? Bell(t - 0.08f, MidiToHz(95f), 0.3f, 2f, 1.2f) : 0f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>The medal landing: a thud and a bright bell chord (C, E, G, C) that shimmers out.</summary>
    public static float[] MedalHit(int length)
    {
        var buffer = new float[length];
        double phase = 0;
        float[] chord = [72f, 76f, 79f, 84f];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float ring = 0f;
            foreach (float note in chord) ring += Bell(t, MidiToHz(note), 0.5f) * (1f + 0.15f * Sine(t * 5.5));
            buffer[i] = 0.25f * ring + 0.8f * Boom(t, ref phase, 160f, 60f, 0.03f, 0.1f);
        }
        return FadeEnds(buffer);
    }

    /// <summary>A whoosh: noise through a band that sweeps up and back down, swelling and fading.</summary>
    public static float[] Whoosh(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(19);
        var band = new Svf(400f, 1.2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float shape = MathF.Sin(MathF.PI * t / 0.7f);
            band.Set(350f + 2600f * shape * shape, 1.2f);
            band.Process(noise.Next());
            buffer[i] = band.Band * shape * shape;
        }
        return FadeEnds(buffer);
    }

    /// <summary>A coin tick: two quick bright square notes.</summary>
    public static float[] MoneyTick(int length)
    {
        var buffer = new float[length];
        var soft = new OnePole(6000f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            float f = t < 0.03f ? 1568f : 2093f;
            buffer[i] = soft.Low(Pulse(t * f, f, 0.5f) * Decay(t < 0.03f ? t : t - 0.03f, 0.025f));
        }
        return FadeEnds(buffer, 0.0005f, 0.01f);
    }

    /// <summary>A purchase: the clack of a till drawer, then a rising bell arpeggio.</summary>
    public static float[] Purchase(int length)
    {
        var buffer = new float[length];
        var noise = new Noise(20);
        var clack = new Svf(1800f, 2.5f);
        float[] notes = [79f, 84f, 88f, 91f];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i * Dt;
            clack.Process(noise.Next());
            float ring = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                float start = 0.05f + n * 0.07f;
                if (t >= start) ring += Bell(t - start, MidiToHz(notes[n]), 0.35f, 2f, 1.5f);
            }
            buffer[i] = clack.Band * Decay(t, 0.02f) + 0.35f * ring;
        }
        return FadeEnds(buffer);
    }
}
