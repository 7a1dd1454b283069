/*
 * Checks each monster kind in the config, whether or not a map places it, for usable numbers, for
 * attack data that fits its attack type and for a view in the settings, and reports what is
 * lacking against the kind or its view.
 */
namespace Zentharo.Content.Checks;

/// <summary>Each kind of monster has the data that its way of attacking reads.</summary>
public sealed class MonstersRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var kind in content.Config.UnitsTypeConfigs.Monsters)
        {
            CheckAttack(kind, report);
            report.Require(
                kind is { MaxHealth: > 0, ColliderData.Radius: > 0, AttackSpeedMultiplier: > 0 },
                kind,
                "a monster needs health, a radius and an attack speed"
            );
            // Equal ranges pass: 2, 5, 5 is accepted, while 6, 5, 8 is reported because the first
            // exceeds the second.
            report.Require(
                kind.AttackDistance <= kind.AttentionRange && kind.AttentionRange <= kind.AttentionLoseRange,
                kind,
                "'AttackDistance', 'AttentionRange' and 'AttentionLoseRange' must not fall in this order"
            );

            if (content.Settings.MonstersSettings.MonsterViews.TryGetValue(kind.Type, out var view))
            {
                // The first half already holds for the other attack types, so only a ranged kind
                // can fail here.
                report.Require(
                    kind.AttackType != MonsterAttackType.Ranged || view.ProjectilePrefab is not null,
                    view,
                    "a ranged monster needs a 'ProjectilePrefab'"
                );
            }
            else
                report.Add(kind, $"{kind.Type} has no entry in the settings' 'MonsterViews'");
        }
    }

    private static void CheckAttack(MonsterTypeConfig kind, ContentReport report)
    {
        // Null means that nothing is lacking. Type and cooldown are tested in one pattern, so a
        // config of the wrong type and one with a cooldown of 0 give the same message. A ranged
        // kind is judged by its 'AdditionalData' instead.
        var lack = kind.AttackType switch
        {
            MonsterAttackType.Deal when kind.AttackConfig is not DamageDealerAttackConfig { HitCooldown: > 0 } =>
                "a 'DamageDealer' attack with a 'HitCooldown'",
            MonsterAttackType.Cast when kind.AttackConfig is not CasterAttackConfig { HitCooldown: > 0 } =>
                "a 'Caster' attack with a 'HitCooldown'",
            MonsterAttackType.Ranged when kind.AdditionalData is not RangeMonsterTypeConfigAdditionalData =>
                "'Range' as its 'AdditionalData'",
            _ => null,
        };
        report.Require(lack is null, kind, $"a {kind.AttackType} monster needs {lack}");
        report.Require(kind.AttackConfig.HitAngle < 360, kind, "'HitAngle' must be below 360");
    }
}
