/*
 * Checks how the bonuses of two owned suits are merged into the text lines of the skins window's
 * summary popup. Each row of Pairs gives one bonus for suit 1, one for suit 2, the expected lines
 * in order and, where the merge is refused, the error to expect. The test writes the bonuses into
 * the running world's config and marks both suits as owned before it opens the popup, which then
 * has to show exactly those lines.
 */
using Zentharo.Game.Config.Bonuses;
using Zentharo.Game.UI.Skins;

namespace Zentharo.PlayTests.Shops;

public sealed class SkinBonusSummaryTests
{
    /// <summary>
    /// A percent bonus is stored as a multiplier, and the parts above 1 are added: 1.1 and 1.1 give
    /// 0.1 + 0.1, so +20%, where multiplying would give +21%. Percent and flat values of one type
    /// stay on separate lines, and so do two resources, even when their texts are equal.
    /// </summary>
    public static TheoryData<BonusConfig, BonusConfig, string[], string?> Pairs =>
        new()
        {
            {
                Bonus(BonusType.MoveSpeed, 1.1f, true),
                Bonus(BonusType.MoveSpeed, 1.1f, true),
                ["Running speed +20%"],
                null
            },
            {
                Bonus(BonusType.MoveSpeed, 1.1f, true),
                Bonus(BonusType.MoveSpeed, 2),
                ["Running speed +10%", "Running speed +2"],
                null
            },
            {
                Bonus(BonusType.ResourceGather, 1.2f, true, ItemType.Wood),
                Bonus(BonusType.ResourceGather, 1.2f, true, ItemType.Scarletite),
                ["Yield +20%", "Yield +20%"],
                null
            },
            // One key for both, but no sum: the first is kept as it was.
            {
                Bonus(BonusType.GatherSpeed, 5),
                Bonus(BonusType.GatherSpeed, 3, resource: ItemType.None),
                ["Gathering speed +5"],
                " operation structure mismatch"
            },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_bonuses_of_the_owned_suits_merge_into_a_line_per_kind(
        BonusConfig first,
        BonusConfig second,
        string[] lines,
        string? error
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var skins = game.World.Singleton<C_SkinsConfig>().Config.Configs;
        (skins.Single(skin => skin.Id == 1).Bonuses, skins.Single(skin => skin.Id == 2).Bonuses) = ([first], [second]);
        game.World.Singleton<C_Skins>().Ids.AddRange([1, 2]);
        // The error has to be announced before the clicks that raise it.
        if (error != null)
            game.ExpectError(error);

        game.Click("Menu/Skins");
        game.Click("SkinsWindow/Hint/Bonuses");
        game.Find("SkinBonusesSummaryInfoPopup");
        Assert.Equal(lines, game.FindAll<SkinBonusElementView>().Select(line => line.Text.Text));
    }

    /// <summary>
    /// Without a resource AdditionalData stays null, while ItemType.None still creates a data
    /// object; the last row of Pairs rests on that difference.
    /// </summary>
    private static BonusConfig Bonus(BonusType type, float value, bool isPercent = false, ItemType? resource = null) =>
        new()
        {
            BonusType = type,
            BonusValue = value,
            IsPercent = isPercent,
            BonusTime = -1,
            AdditionalData = resource is { } item ? new ResourceBonusAdditionalData { ItemType = item } : null,
        };
}
