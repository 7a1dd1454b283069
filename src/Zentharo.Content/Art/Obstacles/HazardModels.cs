/*
 * Builds two complete obstacle views, an acid puddle and a clutch of spider eggs, and one bare web
 * shape. The puddle and the eggs each make a node, hang particles on it and end by adding the view
 * that gives them behaviour. The web only extends the mesh builder it is given, so its caller
 * supplies node and view.
 */
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Obstacles;

/// <summary>Obstacles that the hero can walk into, and had better not.</summary>
internal static class HazardModels
{
    private static readonly Color Silk = Hex(0xF4F1FF), Yolk = Hex(0xC9F06A);

    /// <summary>
    /// The name must match the part made in SpiderEggs, or nothing would pulse. The values start
    /// and end at 1, so the loop closes without a jump.
    /// </summary>
    private static readonly AnimationClip Throb = AnimationClip.Looping(1.4f).Squash("Eggs", 1, 1.08f, .96f, 1);

    public static ObstacleView AcidPuddle()
    {
        // The three patches lie at .012, .024 and .034, because surfaces at one height would
        // flicker against each other.
        var root = Model(m => m
            .Patch(1.2f, Hex(0x4E7A3A), seed: 4).At(0, .012f, 0)
            .Patch(1.02f, Acid, seed: 4).Glow(.7f).At(0, .024f, 0)
            .Patch(.45f, Acid.Lighter(.45f), seed: 2).Glow(.8f).At(-.2f, .034f, .15f)
            .Dome(.16f, Acid.Lighter(.3f), sides: 6).Glow(.5f).At(.45f, .02f, -.25f)
            .Dome(.1f, Acid.Lighter(.3f), sides: 6).Glow(.5f).At(0, .02f, .6f).Ring(3));
        root.AddMotes(Acid, new(0, .1f, 0), new(1.4f, 0, 1.4f), ParticleShape.Ring).Rate = 5;
        return root.Add(new InteractableObstacleWithDamage());
    }

    public static ObstacleView SpiderEggs()
    {
        var root = Model(m => m.Patch(.75f, Silk.Darker(.12f), seed: 1).At(0, .015f, 0)).Playing(Throb);
        var eggs = root.Part("Eggs", m => m
            .Sphere(.32f, Silk, sides: 8).Scale(1, 1.4f, 1).Gradient(Yolk, Silk).At(0, .42f, 0)
            .Sphere(.22f, Silk, sides: 7).Scale(1, 1.35f, 1).Gradient(Yolk, Silk).Turn(20, 0, 0).At(0, .26f, .44f).Ring(4));
        var shells = root.Part("Shells", m => m
            .Patch(.6f, Yolk, seed: 3).Glow(.3f).At(0, .03f, 0)
            .Lathe([(.1f, 0), (.23f, .2f), (.18f, .2f), (0, .06f)], Silk, sides: 6).Jitter(.05f, 2).Turn(25, 0, 0).At(0, .02f, .44f).Ring(4)).Off();
        // Eggs and shells share one spot and the view swaps them by state, which is why the shells
        // start switched off.
        return root.Add(new InteractableObstacleWithVFXAndStates
        {
            Vfx = root.AddPuff(Yolk, Silk, new(0, .4f, 0), size: .6f).Node,
            ActiveStateObjects = [eggs],
            InteractedStateObjects = [shells],
            IsChangeStateOnInteract = true,
            InteractSound = SoundType.SpiderEggBreak,
        });
    }

    /// <summary>
    /// A spoke is 1.25 long and centred at z .62, so it starts at the middle, where the eight meet,
    /// and ends near 1.245.
    /// </summary>
    public static MeshBuilder SpiderWeb(MeshBuilder m) => m
        .Box(.05f, .03f, 1.25f, Silk).Glow(.4f).At(0, .01f, .62f).Ring(8)
        .Disc(.4f, Silk, sides: 8, holeRadius: .34f).Glow(.4f).At(0, .03f, 0)
        .Disc(.72f, Silk, sides: 8, holeRadius: .66f).Glow(.4f).At(0, .03f, 0)
        .Disc(1.04f, Silk, sides: 8, holeRadius: .98f).Glow(.4f).At(0, .03f, 0);
}
