/*
 * Checks that statistics, started scenarios, used buttons and a converter's readiness are kept as
 * the client's messages and payments change them. Each test starts a server on a small map, sends
 * its messages and reads the replies or the world; the first three restart in between, so that
 * only what was saved can pass.
 */
namespace Zentharo.GameTests.Server;

/// <summary>What the client reports and the server only remembers.</summary>
public sealed class RecordKeepingTests
{
    [Fact]
    public void A_frames_statistics_are_merged_reported_once_and_saved()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.Send(Count(StatisticType.PaymentCount, 5), Count(StatisticType.TotalRewardedAds, 1));

        server.Restart();
        // The 5 from before the restart must have been saved, and two separate counts of 1 in one
        // batch add up to 7. One sync carries the total, and TotalRewardedAds is left out because
        // it did not change after the restart.
        server.Send(Count(StatisticType.PaymentCount, 1), Count(StatisticType.PaymentCount, 1));
        server.Step(2);

        Assert.Equal(
            [new(StatisticType.PaymentCount, 7)],
            server.Received<StatisticsSyncNetworkMessage>().Single().StatisticElements
        );

        static IToServer Count(StatisticType type, int amount) =>
            RequestChangeStatisticsNetworkMessage.Spawn().SetData([new(type, amount)]);
    }

    [Fact]
    public void A_scenario_cut_short_is_still_listed_after_a_restart()
    {
        using var server = ServerDriver.Start(Maps.TwoHexes);
        server.ExpectError("Scenario with Id a already started");
        server.ExpectError("Scenario with Id c not started");

        // The second start of "a" and the finish of "c", which never started, each raise an
        // expected error and change nothing. "b" starts and finishes, so only "a" is left to save.
        server.Send(Start("a"), Start("b"), Start("a"), Finish("b"), Finish("c"));
        server.Restart();

        Assert.Equal(["a"], server.World.Singleton<C_StartedScenariosData>().ScenarioIds);

        static IToServer Start(string id) => StartScenarioNetworkMessage.Spawn().SetData(id);
        static IToServer Finish(string id) => FinishScenarioNetworkMessage.Spawn().SetData(id);
    }

    [Fact]
    public void A_pressed_button_stays_used()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        Press();

        server.Restart();
        server.ExpectError("already used interaction button");
        Press();

        // The id is looked up at each press, so the second press uses the one the restarted server
        // knows.
        void Press() => server.Send(RequestInteractionWithButtonNetworkMessage.Spawn().SetData(server.IdOf("button")));
    }

    [Fact]
    public void A_converter_takes_contracts_once_its_hex_has_opened()
    {
        using var server = ServerDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """{ "Converters": [{ "Id": "mill", "ConverterType": "WoodToPlanks", "RequirementAmount": [2], "RewardAmount": 1, "Hex": "1_0" }] }"""
            )
        );
        server.Give(ItemType.Wood, 10);
        // The converter already exists while its hex is closed, but its contract tag is off.
        // Paying the 10 wood opens the hex, and the tag must be on within three steps.
        Assert.False(server.Find("mill").IsEnabled<C_ContractProcessAvailableTag>());

        server.Pay("1_0", ItemType.Wood, 10);
        server.Step(3);
        Assert.True(server.Find("mill").IsEnabled<C_ContractProcessAvailableTag>());
    }
}
