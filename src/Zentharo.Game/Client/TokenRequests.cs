/*
 * The registry turns the token's text into an integer, which is sent beside the token item type in
 * a transaction from the god entity to the hero.
 */
namespace Zentharo.Game.Client;

public static class TokenRequests
{
    /// <summary>Asks the server to give the hero a token.</summary>
    public static void RequestToken(this IClientAdapter adapter, string token) =>
        adapter.ClientSendMessage(
            TransactionRequestNetworkMessage
                .Spawn()
                .SetData(
                    new(ItemType.Token, TokenRegistry.GetIntToken(token)),
                    Constants.GodEntityID,
                    Constants.HeroEntityID
                )
        );
}
