using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Side lands beside what a bench's next tier costs now wait for a token that the quest for that tool hands out once
/// the tool is made, so that a hero who fetches the bench's price does not pay it into them. A save whose hero made the
/// tool before the token existed has passed the step that hands it out: he is given it, or those lands would never show.
/// </summary>
public sealed class MigrationScript_460 : OnceMigrationScript
{
    /// <summary>By tool, the tier that its quest asks for and the token that the quest hands out once it is made.</summary>
    internal static readonly (ItemType Tool, int Tier, string Token)[] ToolTokens =
    [
        (ItemType.Pickaxe, 2, "pickaxe_sharpened"),
        (ItemType.Sword, 2, "sword_sharpened"),
        (ItemType.Axe, 4, "swamp_axe_made"),
    ];

    public override int ContentVersion => 460;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationUtils.GiveTokens(
            storage,
            inventory =>
                ToolTokens
                    .Where(entry => LastTier(inventory, entry.Tool) >= entry.Tier)
                    .Select(entry => TokenRegistry.GetIntToken(entry.Token))
        );

    private static int LastTier(InventorySerializable inventory, ItemType tool) =>
        inventory.TieredItems.Find(item => item.k == tool)?.v is [.., var last] ? last : Constants.DefaultItemTier;
}
