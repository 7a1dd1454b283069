/*
 * Plays two IndustrionAct stories, the first quests and the tour of the lands, in a real window,
 * with a fresh window for each.
 */
using Zentharo.Testing.Stories;

namespace Zentharo.WindowTests;

public sealed class IndustrionTests
{
    [Fact]
    public void The_junk_planet_s_first_quests_play_in_a_real_window()
    {
        using var window = new DriverWindow();
        IndustrionAct.Play(window.Options);
    }

    [Fact]
    public void Each_land_of_the_junk_planet_and_its_base_is_shown_in_a_real_window()
    {
        using var window = new DriverWindow();
        IndustrionAct.Tour(window.Options);
    }
}
