namespace Zentharo.Testing;

/// <summary>
/// An offer whose popup opens at every start while it runs: "offer_launch", started by the token "launch_start".
/// No shipped offer greets the player so, so the tests of the start's popups bring their own.
/// </summary>
public static class LaunchOffer
{
    public const string Id = "offer_launch";

    public const string StartToken = "launch_start";

    /// <summary>Adds the offer to other content.</summary>
    public static TestContent On(TestContent content) =>
        content.WithConfig(
            $$"""
            {
              "ShopConfig": { "+Offers": [
                { "InternalId": "{{Id}}", "NameKey": "starter_name", "DescriptionKey": "starter_description", "StyleType": "Green",
                  "ShopSprite": "Offer_Starter", "PopupSprite": "Offer_Starter", "HUDIcon": "Offer_Starter", "DurationInHours": 24,
                  "StartTriggersData": [{ "TriggerType": "TokenAdded", "Value": "{{StartToken}}" }],
                  "PossibleShowTriggerData": [{ "TriggerType": "OnLaunch" }], "Rewards": ["HardCurrency 1"] }
              ] },
              "DefaultIAPConfig": { "+Products": [{ "InternalId": "{{Id}}", "ProductId": "zentharo.{{Id}}", "Type": "Consumable" }] }
            }
            """
        );
}
