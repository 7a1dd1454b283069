using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Monsters;

public sealed class FirstFightTests
{
    /// <summary>
    /// By its config the mushroom takes four sword blows and hits for 1 every 1.6 s. A drag held a little past it
    /// slides the hero round its body to the bridge's locked edge; he must turn there and win all the same.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(-30)]
    public void A_new_player_who_walks_up_to_the_mushroom_and_holds_the_drag_wins_with_most_of_his_health(float off)
    {
        var health = FirstFight.Play(off);
        Assert.InRange(health, 15, 20);
    }
}
