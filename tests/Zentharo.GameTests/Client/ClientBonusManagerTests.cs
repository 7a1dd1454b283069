/*
 * Asks the client bonus manager for an end time when no world has been prepared, and checks the
 * fallback value together with the one error logged.
 */
namespace Zentharo.GameTests.Client;

public sealed class ClientBonusManagerTests : HostedTest
{
    [Fact]
    public void Without_a_world_a_bonus_end_is_the_earliest_time_and_the_call_is_logged_as_the_clients()
    {
        var bonuses = ManagerFactory.GetManager<ClientBonusManager>();

        var end = bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);

        Assert.Equal(DateTime.MinValue, end);
        Assert.Equal(["[ClientBonusManager] message: Try use not prepared manager"], Errors);
    }
}
