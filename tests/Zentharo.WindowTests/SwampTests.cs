/*
 * Plays the swamp planet's shared stories, each in a window of its own whose options are passed
 * on; the tests assert nothing themselves, so a story fails its test by throwing.
 */
using Zentharo.Testing.Stories;

namespace Zentharo.WindowTests;

public sealed class SwampTests
{
    [Fact]
    public void A_hero_who_lands_on_the_swamp_planet_meets_its_folk_chops_willows_and_raises_land()
    {
        using var window = new DriverWindow();
        SwampLanding.Play(window.Options);
    }

    [Fact]
    public void The_swamp_planet_shows_its_village_caves_and_volcano_along_its_main_path()
    {
        using var window = new DriverWindow();
        SwampTour.Play(window.Options);
    }

    [Fact]
    public void The_captain_answers_at_the_time_rift_and_the_story_ends()
    {
        using var window = new DriverWindow();
        SwampTour.PlayTheEnd(window.Options);
    }
}
