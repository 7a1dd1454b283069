/*
 * Checks dissolves, particle emitters, trails and the list of running renderers by moving a
 * GameHost through fixed frames. Tests hang components on the shared node or its children, call
 * Run to let time pass and then read their state. Time stands still between calls to Run, so a
 * check right after a call sees what that call did at once.
 */
namespace Zentharo.EngineTests.Graphics;

public sealed class EffectTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Node node = Scene.Add(new Node());

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_overtaken_dissolve_still_reports_once_and_an_instant_one_drops_its_callback()
    {
        var effect = node.Add(new DissolveEffect { Duration = 1 });
        List<string> reports = [];

        effect.Dissolve(() => reports.Add("out"));
        Run(0.5f);
        Assert.Equal(0.5f, effect.Amount, 0.01f);
        effect.Materialize(() => reports.Add("in"));
        Run(2);
        effect.Dissolve(() => reports.Add("dropped"));
        // Ends the dissolve just begun, whose callback must not be called, unlike that of the
        // overtaken one above.
        effect.MaterializeImmediately();
        Run(2);

        Assert.Equal(["out", "in"], reports);
        Assert.Equal(0, effect.Amount);
    }

    [Fact]
    public void A_callback_may_start_the_next_dissolve_and_a_hidden_node_does_not_keep_one_waiting()
    {
        var effect = node.Add(new DissolveEffect { Duration = 1 });
        var reports = 0;

        effect.Dissolve(() => effect.Materialize(() => reports++));
        Run(2.5f);
        node.SetActive(false);
        // No Run follows, so on an inactive node the dissolve must jump to Amount 1 and report at
        // once.
        effect.Dissolve(() => reports++);

        Assert.Equal((2, 1f), (reports, effect.Amount));
    }

    [Fact]
    public void A_burst_plays_again_at_each_activation_and_leaves_the_rules_random_numbers_alone()
    {
        Rng.Seed(1);
        // The first value after seeding. Finding it again after two bursts shows that the emitter
        // draws its random numbers elsewhere.
        var expected = Rng.Value;
        Rng.Seed(1);
        var emitter = node.Add(
            new ParticleEmitter
            {
                Burst = 12,
                Duration = 0.5f,
                Lifetime = (0.2f, 0.4f),
            }
        );

        Run(0.1f);
        Assert.Equal(12, emitter.Particles.ToArray().DistinctBy(particle => particle.Position).Count());
        Run(1);
        Assert.False(emitter.IsPlaying);
        node.SetActive(false);
        node.SetActive(true);
        Run(0.1f);

        Assert.Equal(12, emitter.Particles.Length);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void Playing_and_stopping_reach_the_emitters_below_and_let_particles_fly_on()
    {
        var parent = node.Add(new ParticleEmitter { PlayOnEnable = false });
        var child = node.AddChild("Smoke")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Loop = true,
                    Rate = 10,
                    Lifetime = 1,
                }
            );

        parent.Play();
        Run(3);
        parent.Stop();
        // At 10 particles a second that live for 1 second, about 10 are in the air, and Stop does
        // not remove them.
        Assert.InRange(child.Particles.Length, 9, 11);
        Run(1.1f);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void A_trail_leaves_a_gap_where_it_was_off_and_fades_away()
    {
        var trail = node.Add(new Trail { Lifetime = 1 });
        foreach (var emitting in new[] { true, true, false, true, true })
        {
            trail.Emitting = emitting;
            node.Position += Vector3.One;
            Run(0.05f);
        }

        // The step with Emitting off leaves no point, so five steps give four. The first point has
        // nothing to join, and the third comes after the gap.
        Assert.Equal([false, true, false, true], trail.Points.ToArray().Select(point => point.JoinsPrevious));
        trail.Emitting = false;
        Run(1.1f);
        Assert.True(trail.Points.IsEmpty);
    }

    [Fact]
    public void Only_running_renderers_are_listed()
    {
        var renderers = Enumerable.Range(0, 4).Select(_ => node.AddChild("Part").Add(new MeshRenderer())).ToList();

        renderers[0].Node.SetActive(false);
        renderers[3].Enabled = false;
        renderers[1].Node.DestroyNow();
        renderers[0].Node.SetActive(true);

        // Renderer 0 left the list and came back, so it now follows 2.
        Assert.Equal([renderers[2], renderers[0]], MeshRenderer.All.ToArray());
    }

    private void Run(float seconds)
    {
        // Rounding keeps a float error from adding or losing a frame: 1.1 seconds are 22 frames of
        // 0.05.
        for (var frame = 0; frame < MathF.Round(seconds * 20); frame++)
            host.Step(0.05f);
    }
}
