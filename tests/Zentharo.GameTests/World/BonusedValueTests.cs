/*
 * Checks how base values, flat modifiers and percentages combine into a bonused value, and what a
 * recalculation does to the entity that carries it. The first test calls Recalculate on a bare
 * component; the others go through ProcessEntityRecalculation, which also adjusts health and
 * records changes for a ChangesManager.
 */
namespace Zentharo.GameTests.World;

public sealed class BonusedValueTests : HostedTest
{
    /// <summary>
    /// Flat modifiers go in first, then each percentage is taken of that sum and rounded up
    /// separately. With 100, 20 and -5 the sum is 115; 10% is 11.5, so 12, and 15% is 17.25, so 18,
    /// which makes 145. Rounding up also holds below zero: -10% of 115 is -11.5, so -11, which
    /// gives 104.
    /// </summary>
    [Theory]
    [InlineData(100, new int[0], new int[0], 100)]
    [InlineData(100, new[] { 20, -5 }, new[] { 10, 15 }, 145)]
    [InlineData(10, new[] { 5 }, new[] { 10, 15 }, 20)]
    [InlineData(100, new int[0], new[] { 10, 10 }, 120)]
    [InlineData(115, new int[0], new[] { -10 }, 104)]
    public void Each_percent_is_taken_of_the_same_sum_and_rounded_up(
        int start,
        int[] absolute,
        int[] percents,
        int expected
    )
    {
        var damage = new C_ToolDamage { Base = start };
        damage.BaseModifier.AddRange(absolute);
        damage.PercentModifier.AddRange(percents);

        damage.Recalculate();

        Assert.Equal(expected, damage.Value);
    }

    /// <summary>
    /// Health moves by the change of the maximum from 100, then is held between 1 and the new
    /// maximum: 30 - 50 gives 1, and 130 + 10 is cut to 110. During composition it stays as saved.
    /// </summary>
    [Theory]
    [InlineData(50, 120, false, 70)]
    [InlineData(90, 40, false, 30)]
    [InlineData(30, 50, false, 1)]
    [InlineData(130, 110, false, 110)]
    [InlineData(50, 120, true, 50)]
    public void Health_follows_its_maximum_but_never_to_death(
        float health,
        int newMax,
        bool isComposition,
        float expected
    )
    {
        var hero = World.Create().Add(new C_HealthPoints(health)).Add(new C_MaxHP { Base = newMax, Value = 100 });

        RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(hero, null, isComposition);

        Assert.Equal((newMax, expected), (hero.Get<C_MaxHP>().Value, hero.Get<C_HealthPoints>().HealthPoints));
    }

    [Fact]
    public void Only_values_that_ask_for_it_are_recalculated_and_announced()
    {
        var changes = new ChangesManager();
        var register = World.Create();
        var recorded = register.AddBuffer<CS_EntityComponentIdPair>();
        changes.Init(register);
        var amount = new C_MaxResourceAmount { Base = 8 };
        var loot = new C_LootMultiplier { Base = 1, PercentModifier = { 50, 25 } };
        var deposit = World.Create().Add(amount).Add(loot);

        RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(deposit, changes);
        Assert.Equal((8, 8, 1.75f, 2), (amount.PreviousValue, amount.Value, loot.Value, recorded.Count));

        (amount.Base, amount.IsNeedRecalculate, loot.Base) = (12, true, 5);
        // Only the amount is flagged here, so the multiplier keeps 1.75 despite its new base, and
        // one record joins the two of the first pass.
        RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(deposit, changes);
        Assert.Equal((8, 12, 1.75f, 3), (amount.PreviousValue, amount.Value, loot.Value, recorded.Count));
    }
}
