/*
 * Plays the FirstSession story in a real window, passing it the window's Options as its only
 * input.
 */
using Zentharo.Testing.Stories;

namespace Zentharo.WindowTests;

public sealed class FirstSessionTests
{
    [Fact]
    public void A_new_player_chops_wood_buys_land_and_finds_all_as_he_left_it()
    {
        using var window = new DriverWindow();
        FirstSession.Play(window.Options);
    }
}
