/*
 * Leaves the whole story to IndustrionAct.Play, and passes when that returns without throwing.
 */
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Story;

public sealed class IndustrionTests
{
    [Fact]
    public void A_hero_from_the_first_planet_digs_bolts_buys_junk_land_and_trades_iron_with_the_settlers() =>
        IndustrionAct.Play();
}
