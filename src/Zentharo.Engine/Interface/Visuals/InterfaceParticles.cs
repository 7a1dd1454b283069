/*
 * Simulates a set of short-lived sprites and paints them as turned quads. Play and the per-second
 * rate both create particles through Emit, OnUpdate ages, moves and removes them, and Draw derives
 * size, angle and opacity from each one's age without changing anything. Stop ends only the
 * emission unless told to clear, whereas disabling always clears. Particles start from the
 * rectangle as it is when they are emitted and do not follow it afterwards.
 */
using System.Runtime.InteropServices;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>Sparkles or confetti that start anywhere in the rectangle. Lengths are canvas units, angles degrees.</summary>
public sealed class InterfaceParticles : Graphic
{
    private readonly List<Particle> particles = [];

    // Not the game's random source: what is only for show must not change what the rules draw next.
    private readonly Random random = new(1);
    /// <summary>
    /// The fraction of a particle left over between frames. At a rate of 20 and frames of 0.016
    /// seconds, each adds 0.32, so the fourth reaches 1.28, emits one and keeps 0.28.
    /// </summary>
    private float owed;

    public required Sprite Sprite { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    public bool PlaysOnEnable { get; set; } = true;

    public (float Min, float Max) Lifetime { get; set; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; set; } = (100, 400);

    public (float Min, float Max) Size { get; set; } = (24, 48);

    /// <summary>Directions of flight, clockwise from up.</summary>
    public (float Min, float Max) Direction { get; set; } = (-180, 180);

    /// <summary>The fastest that a particle turns, either way, in a second.</summary>
    public float Spin { get; set; } = 180;

    /// <summary>
    /// Taken from the upward speed each second, so a positive value pulls down and a negative one
    /// lifts.
    /// </summary>
    public float Gravity { get; set; }

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    /// <summary>
    /// Calling this while already playing throws another burst on top of the particles in flight.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Emits no more; those in flight live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            particles.Clear();
    }

    internal override void Draw(Painter painter)
    {
        // Scales the longer side to 1, so a particle's Size is the length of that side: a 200 by
        // 100 sprite gives (1, 0.5).
        var extent = Sprite.Size / MathF.Max(Sprite.Size.X, Sprite.Size.Y);
        // One region, rasterised for the largest Size, serves all particles, and smaller ones
        // shrink it.
        var region = Atlas.RegionOf(Sprite, extent * Size.Max * painter.PixelsPerUnit, painter.IsGray);
        ReadOnlySpan<Vector2> shares = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Span<Corner> corners = stackalloc Corner[4];
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            // A particle grows from nothing to full size in the first eighth of its life. The
            // added second of spin gives the particles of one burst different angles from the
            // start.
            var placement =
                Matrix3x2.CreateScale(extent * particle.Size * MathF.Min(life * 8, 1))
                * Matrix3x2.CreateRotation(particle.Spin * (particle.Age + 1));
            for (var i = 0; i < corners.Length; i++)
            {
                var point = particle.Position + Vector2.Transform(shares[i] - new Vector2(0.5f), placement);
                corners[i] = new Corner(new Vector3(point, 0), region.UvAt(shares[i]));
            }

            // Opaque until two thirds of its life, then fading out: at 0.9 the opacity is 0.3.
            var fade = Color.White.WithAlpha(MathF.Min((1 - life) * 3, 1));
            painter.Draw(region.Page, corners, Color * particle.Color * fade);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        // Particle is a struct, so it is changed by reference inside the list's own storage. The
        // list must not grow or shrink during this loop, which is why removal and emission come
        // after it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += GameTime.Delta;
            particle.Velocity.Y -= Gravity * GameTime.Delta;
            particle.Position += particle.Velocity * GameTime.Delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // While stopped nothing is added, so the leftover stays below 1 and no particle is
        // emitted.
        owed += IsPlaying ? Rate * GameTime.Delta : 0;
        Emit((int)owed);
        owed %= 1;
    }

    /// <summary>
    /// A count of zero or less does nothing. Otherwise Colors needs at least one entry, because one
    /// is picked by index.
    /// </summary>
    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // SinCos returns the sine first, which makes angles run clockwise from up: 0 gives (0,
            // 1) and 90 gives (1, 0).
            var (x, y) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            particles.Add(
                new Particle
                {
                    Position = RectNode.Rect.Min + RectNode.Rect.Size * new Vector2(Pick((0, 1)), Pick((0, 1))),
                    Velocity = new Vector2(x, y) * Pick(Speed),
                    Color = Colors[random.Next(Colors.Length)],
                    Size = Pick(Size),
                    Spin = float.DegreesToRadians(Pick((-Spin, Spin))),
                    Lifetime = Pick(Lifetime),
                }
            );
        }
    }

    private float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Size;
        public float Spin;
        public float Age;
        public float Lifetime;
    }
}
