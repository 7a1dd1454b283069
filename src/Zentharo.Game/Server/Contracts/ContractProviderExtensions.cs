namespace Zentharo.Game.Server.Contracts;

internal static class ContractProviderExtensions
{
    extension(Entity provider)
    {
        public int Id => provider.Get<C_EntityId>().EntityId;

        public ContractConfig Contract => provider.Get<C_CurrentContract>().Config!;

        public int ContractIdx => provider.Get<C_CurrentContract>().Idx;

        public Inventory Stock => provider.Get<C_Inventory>().Inventory;

        /// <summary>A converter repeats its one contract; a workbench goes through a sequence.</summary>
        public bool Repeats => provider.Get<C_ContractProvider>().ContractKind == ContractKind.Single;

        public bool IsOnOtherMap => provider.Has<C_ContractProcessFromOtherMapTag>();
    }

    /// <summary>Whether the reward is a tool's tier that the inventory has already reached.</summary>
    public static bool HasTier(this Inventory inventory, ItemAmount reward) =>
        StaticCaches.TieredItems.Contains(reward.ItemType) && inventory.HasItemAmount(reward);
}
