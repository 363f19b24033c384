using System.Runtime.CompilerServices;

namespace Brello.Engine.Graphics;

public readonly record struct ParticleView(Vector3 Position, Vector2 Size, float Angle, Color Color);

/// <summary>
/// Sprite particles, in the world or under a canvas. A particle's place is a formula of its age,
/// so they cost next to nothing in a frame that is not drawn.
/// </summary>
public sealed class Particles(Sprite sprite, ParticleStyle style) : Component
{
    readonly Queue<Particle> particles = [];

    // A float would stop counting after some days of steam, and no particle would die again.
    double time;
    float emitUntil;
    float owed;
    int burstOwed;

    /// <summary>Raised when the last particle of a play has gone.</summary>
    public Action? Finished { get; set; }

    public Sprite Sprite { get; set; } = sprite;
    public ParticleStyle Style { get; set; } = style;
    public bool PlayOnEnable { get; set; } = true;
    public bool HideWhenDone { get; set; }

    /// <summary>Particles home in on this node and reach it as their life ends.</summary>
    public Node? Attractor { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// When set, the longest that a particle born at a place may live, asked again whenever they are drawn: for an owner whose
    /// places come to allow less, as the open ground does when a room comes into view.
    /// </summary>
    public Func<Vector3, float>? LongestLifeAt { get; set; }

    /// <summary>Starts over. The burst leaves in the next update, from wherever the node stands by then.</summary>
    public void Play()
    {
        Clear();
        (IsPlaying, burstOwed, emitUntil) = (true, Style.Burst, Style.Rate > 0 ? Style.Duration : 0);
    }

    /// <summary>Stops emitting; the particles in flight finish.</summary>
    public void Stop() => (burstOwed, emitUntil) = (0, 0);

    public void Clear()
    {
        Stop();
        particles.Clear();
        (IsPlaying, time, owed) = (false, 0, 0);
    }

    public void Emit(int count)
    {
        IsPlaying = true;
        var rng = Rng.Cosmetic;
        for (int i = 0; i < count; i++)
            Emit(Node.Position + rng.InBox(Style.Area), Style.Life);
    }

    /// <summary>
    /// One particle from a place in the world, to live about this long, for an owner that spreads them over places of its own
    /// choosing, each with the life that suits it there.
    /// </summary>
    // Compiled optimised at once, as the falls of rain and snow that call it some hundred times a step are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Emit(Vector3 origin, float life)
    {
        IsPlaying = true;
        var rng = Rng.Cosmetic;
        particles.Enqueue(new Particle(time, origin, Style.Velocity + rng.InBox(Style.Spread), rng.Range(0f, 1f), life));
    }

    /// <summary>Appends how each living particle looks now.</summary>
    public void Collect(List<ParticleView> views)
    {
        var target = Attractor is { IsAlive: true } ? Attractor.Position : (Vector3?)null;
        foreach (var (born, origin, velocity, seed, lasts) in particles)
        {
            float longest = LongestLifeAt is { } limit ? MathF.Min(lasts, limit(origin)) : lasts;
            float age = (float)(time - born), life = age / (longest * (0.75f + 0.25f * seed));
            if (life >= 1)
                continue;

            float travel = Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age;
            var position = origin + velocity * travel + Style.Gravity * (age * age / 2);
            position.X += Style.Flutter * MathF.Sin(age * 3 + seed * 40);
            if (target is { } home)
                position = Vector3.Lerp(position, home, Ease.InCubic.At(life));

            float size = Style.Size * (0.75f + 0.5f * (seed * 7 % 1)) * float.Lerp(1, Style.Growth, life) * Maths.Clamp01(0.3f + life * 8);
            var color = Style.Colors[(int)(seed * 997) % Style.Colors.Count];
            float alpha = target != null ? 1 : Maths.Clamp01((1 - life) * 3);
            views.Add(new ParticleView(position, new Vector2(size, size * Style.Stretch),
                Style.Spin * (seed * 13 % 1 * 2 - 1) * (age + seed), color.Alpha(color.A * alpha)));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        time += Time.Delta;
        if (time < emitUntil)
            owed += Style.Rate * Time.Delta;
        Emit(burstOwed + (int)owed);
        (burstOwed, owed) = (0, owed % 1);
        // Lives may differ, so one that outlives those behind it keeps them a little longer, hidden.
        while (particles.TryPeek(out var oldest) && time - oldest.Born >= oldest.Life)
            particles.Dequeue();

        if (particles.Count > 0 || time < emitUntil)
            return;

        Clear();
        Finished?.Invoke();
        if (HideWhenDone)
            Node.SetActive(false);
    }

    readonly record struct Particle(double Born, Vector3 Origin, Vector3 Velocity, float Seed, float Life);
}
