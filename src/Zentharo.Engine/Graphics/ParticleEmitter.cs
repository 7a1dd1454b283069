using System.Runtime.InteropServices;
using Zentharo.Engine.Hosting;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Graphics;

/// <summary>
/// Throws particles along its node's +y: a burst at the start of each pass and a steady rate during it. Playing and
/// stopping include the emitters below it. Deactivating the node removes its particles.
/// </summary>
public sealed class ParticleEmitter : Visual<ParticleEmitter>
{
    private const int MaxParticles = 500;

    private readonly List<Particle> particles = [];
    private float passTime;
    private float owed;
    private bool burstIsDue;
    private int draws;

    static ParticleEmitter() => FrameLoop.Add(FramePhase.Effects, AdvanceAll);

    /// <summary>Seconds that one pass lasts. Whoever removes a finished effect waits this long.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Spread Lifetime { get; set; } = 0.6f;
    public Spread Speed { get; set; } = 2f;

    /// <summary>The width of a picture, or the scale of a <see cref="Mesh"/>.</summary>
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Degrees a second; a particle that spins also starts at a random angle.</summary>
    public Spread Spin { get; set; }

    /// <summary>How far from +y a particle may fly, in degrees: 180 is every way.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Particles fly outward in the node's ground plane, in place of the cone.</summary>
    public bool Radial { get; set; }

    /// <summary>The radii of the ellipsoid around the node in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Downward acceleration; below zero, particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast particles slow down, a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle starts with a colour between this and <see cref="OtherColor"/>.</summary>
    public Color Color { get; set; } = Color.White;

    public Color? OtherColor { get; set; }

    /// <summary>The colour that particles turn to as they age.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>The share of its life in which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life in which a particle vanishes. Pictures fade; meshes shrink.</summary>
    public float FadeOut { get; set; } = 0.4f;

    public ParticleShape Shape { get; set; }

    /// <summary>Makes each particle a small lit, tumbling mesh in place of a picture: chips, leaves, puffs.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Pictures add light to what is behind them.</summary>
    public bool Additive { get; set; }

    /// <summary>Pictures lie on the ground in place of facing the camera: shock waves, ripples.</summary>
    public bool Flat { get; set; }

    /// <summary>Living particles move with the node in place of staying behind.</summary>
    public bool FollowsNode { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Starts a pass from its beginning.</summary>
    public void Play() => ForTree(Node, static emitter => emitter.StartPass());

    /// <summary>Makes no more particles; the living ones fly on.</summary>
    public void Stop() => ForTree(Node, static emitter => emitter.IsEmitting = false);

    public void Clear() => ForTree(Node, static emitter => emitter.particles.Clear());

    /// <summary>Where a particle is in the world and how it looks now.</summary>
    public (Vector3 Position, float Size, Color Color) Appearance(in Particle particle)
    {
        var progress = particle.Progress;
        var presence = MathF.Min(Ramp(progress, FadeIn), Ramp(1f - progress, FadeOut));
        var size = particle.StartSize * float.Lerp(1f, EndScale, progress) * MathF.Abs(Node.WorldScale.X);
        var color = Color.Lerp(particle.StartColor, EndColor ?? particle.StartColor, progress);
        var position = FollowsNode ? Node.ToWorld(particle.Position) : particle.Position;
        return Mesh is null
            ? (position, size, color.WithAlpha(color.A * presence))
            : (position, size * presence, color);

        static float Ramp(float value, float length) => value < length ? value / length : 1f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            StartPass();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        particles.Clear();
    }

    private static void AdvanceAll()
    {
        foreach (var emitter in All)
        {
            emitter.MoveParticles(GameTime.Delta);
            if (emitter.IsEmitting)
                emitter.Emit(GameTime.Delta);
        }
    }

    private static void ForTree(Node node, Action<ParticleEmitter> action)
    {
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is ParticleEmitter emitter)
                action(emitter);
        }
        foreach (var child in node.Children)
            ForTree(child, action);
    }

    private void StartPass() => (IsEmitting, burstIsDue, passTime, owed) = (IsRunning, true, 0f, 0f);

    private void MoveParticles(float delta)
    {
        var slowing = MathF.Exp(-Drag * delta);
        var all = CollectionsMarshal.AsSpan(particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity - new Vector3(0, 1, 0) * (Gravity * delta)) * slowing;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
                all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    private void Emit(float delta)
    {
        owed += Rate * delta + (burstIsDue ? Burst : 0);
        for (; owed >= 1f; owed--)
        {
            if (particles.Count < MaxParticles)
                particles.Add(NewParticle());
        }

        passTime += delta;
        burstIsDue = passTime >= Duration;
        if (burstIsDue)
            (passTime, IsEmitting) = (passTime - Duration, Loop);
    }

    private Particle NewParticle()
    {
        var position = Direction(Draw((-1f, 1f))) * MathF.Cbrt(Draw((0f, 1f))) * Area;
        var rise = Radial ? 0f : Draw((MathF.Cos(float.DegreesToRadians(ConeAngle)), 1f));
        var velocity = Direction(rise) * Draw(Speed);
        return new Particle
        {
            Position = FollowsNode ? position : Node.ToWorld(position),
            Velocity = FollowsNode ? velocity : Vector3.TransformNormal(velocity, Node.WorldMatrix),
            StartColor = Color.Lerp(Color, OtherColor ?? Color, Draw((0f, 1f))),
            StartSize = Draw(Size),
            Angle = Spin == default ? 0f : Draw((0f, MathF.Tau)),
            Spin = float.DegreesToRadians(Draw(Spin)),
            Lifetime = MathF.Max(Draw(Lifetime), float.Epsilon),
        };
    }

    private Vector3 Direction(float rise)
    {
        var (sin, cos) = MathF.SinCos(Draw((0f, MathF.Tau)));
        var reach = MathF.Sqrt(MathF.Max(0f, 1f - rise * rise));
        return new Vector3(sin * reach, rise, cos * reach);
    }

    private float Draw(Spread spread) =>
        float.Lerp(spread.Min, spread.Max, Noise.At(Node.Position, draws++) / 2f + 0.5f);
}
