using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.Content.Checks;

/// <summary>
/// Some upgrades of an older save name ids of the content, and hand out what the player had earned before it existed.
/// The content must agree with them, or an upgraded save would be given what the story holds back.
/// </summary>
public sealed class SaveUpgradesRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var raids = config.FeaturesConfig.RaidsConfig;
        var hex = MigrationScript_451.RaidsHex;
        report.Require(
            raids.Token == hex.Token,
            raids,
            $"the raids must open with the token '{hex.Token}', which an older save's upgrade gives for the hex {hex.MapId}/{hex.Hex}"
        );
        if (
            config.MapConfigs.Find(map => map.Id == hex.MapId)?.HexField.Find(field => field.Coords == hex.Hex) is
            { } raidsHex
        )
            report.Require(
                raidsHex.OnUnlockHexToken == hex.Token,
                raidsHex,
                $"an older save's upgrade gives '{hex.Token}' to whoever holds this hex, so it must give that token itself"
            );

        var noAds = config.ShopConfig.NoAdsOfferConfig;
        report.Require(
            noAds.InternalId == MigrationScript_452.NonConsumableProductId,
            noAds,
            $"the no-ads offer must be '{MigrationScript_452.NonConsumableProductId}', the one purchase that an older save's upgrade keeps as bought for good"
        );

        var mainLine = config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName);
        report.Require(
            mainLine is null
                || mainLine.Quests.Count() <= MigrationScript_451.ObstacleQuestId
                || config.ScenariosConfig.Scenarios.Exists(scenario => scenario.Id == MigrationScript_451.ScenarioName),
            new Place("scenarios"),
            $"an older save's upgrade queues the scenario '{MigrationScript_451.ScenarioName}' for a main line finished past quest {MigrationScript_451.ObstacleQuestId}, so it must exist"
        );
    }
}
