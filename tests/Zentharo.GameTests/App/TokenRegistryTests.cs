/*
 * Checks that TokenRegistry turns a name into a fixed number and finds the name again only after
 * that conversion.
 */
namespace Zentharo.GameTests.App;

public sealed class TokenRegistryTests
{
    /// <summary>
    /// Text after a null character does not change the number, though the full name is given back.
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0tail", 1099313834)]
    [InlineData("", 371857150)]
    public void A_token_keeps_the_number_that_saves_hold_and_is_named_only_once_converted(string name, int number)
    {
        using var host = new GameHost();
        Assert.Equal("Undefined", TokenRegistry.GetStringToken(number));

        Assert.Equal(number, TokenRegistry.GetIntToken(name));
        Assert.Equal(name, TokenRegistry.GetStringToken(number));
    }
}
