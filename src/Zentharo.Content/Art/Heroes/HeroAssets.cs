/*
 * Registers the hero template and the explorer skin. The hero is built around a bare HeroRig
 * skeleton with both animators off, and HeroView receives the nodes where health bar, effects and
 * flying resources attach. The skin is a template of its own, with its own skeleton from HeroRig.
 */
using Zentharo.Content.Art.Units;

namespace Zentharo.Content.Art.Heroes;

public static class HeroAssets
{
    public static void Register()
    {
        AssetCatalog.Add(new Template<HeroView>("Hero", BuildHero));
        HeroRig.AddSkin("Skin_Explorer", Spacesuit.Explorer.Look);
    }

    private static HeroView BuildHero()
    {
        var root = new Node("Hero");
        var placeholder = HeroRig.Build(look: null);
        root.AddChild(placeholder.Node);

        // Its clips would strike and step alongside those of the real skin.
        placeholder.Animator.Enabled = placeholder.LegsAnimator.Enabled = false;
        return root.Add(
            new HeroView
            {
                PlaceholderSkin = placeholder,
                HealthBar = root.AddHealthBar(height: 2.8f),
                ResourceAnimationTarget = root.AddChild("ResourceTarget", new(0, 1.1f, -0.2f)),
                DoubleGatherEffect = AddDoubleGatherAura(root),
                HealEffectParent = root.AddChild("HealEffect"),
                HitEffectParent = root.AddChild("HitEffect", new(0, 1.2f, 0)),
                LevelUpEffectParent = root.AddChild("LevelUpEffect"),
            }
        );
    }

    /// <summary>
    /// The aura starts inactive and is handed to the view as DoubleGatherEffect. The rings sit on a
    /// child node, so switching the aura on or off covers both emitters.
    /// </summary>
    private static Node AddDoubleGatherAura(Node root)
    {
        var aura = root.AddChild(new Node("DoubleGather") { LocalPosition = new(0, 0.05f, 0), ActiveSelf = false });
        var (blue, pink) = (Color.Hex(0x3FD8FF), Color.Hex(0xFF8DF0));
        aura.Add(UnitEffects.Rising(ParticleShape.Star, blue, pink)).Repeating(perSecond: 14);
        aura.AddChild("Rings").Add(UnitEffects.GroundRing(blue, size: 1.2f)).Repeating(perSecond: 2);
        return aura;
    }

    /// <summary>
    /// Burst is set to zero so that the particles come from the steady rate alone.
    /// </summary>
    private static void Repeating(this ParticleEmitter emitter, float perSecond) =>
        (emitter.Loop, emitter.Burst, emitter.Rate) = (true, 0, perSecond);
}
