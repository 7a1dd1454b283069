/*
 * Starts three playthroughs of the swamp planet, handing each one whole to SwampLanding or
 * SwampTour, which hold the steps and the checks.
 */
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests;

public sealed class SwampLandingTests
{
    [Fact]
    public void A_hero_who_lands_on_the_swamp_planet_meets_its_folk_chops_willows_and_raises_land() =>
        SwampLanding.Play();

    [Fact]
    public void Every_hex_of_the_swamp_planets_main_path_can_be_reached_and_bought_in_turn() => SwampTour.Play();

    [Fact]
    public void The_swamp_planets_last_quests_open_the_time_rift_and_end_the_story() => SwampTour.PlayTheEnd();
}
