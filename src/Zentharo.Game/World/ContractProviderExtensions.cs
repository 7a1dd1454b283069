namespace Zentharo.Game.World;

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

        /// <summary>A contract that has just finished stays enabled for a frame, but no longer counts.</summary>
        public bool IsWorking =>
            provider.IsEnabled<C_ContractProcess>()
            && provider.Get<C_ContractProcess>().State != ProcessState.JustFinished;

        public float SecondsWorked => (float)(Clock.UtcNow - provider.Get<C_ContractProcess>().Time).TotalSeconds;

        public bool IsOnOtherMap => provider.Has<C_ContractProcessFromOtherMapTag>();
    }

    /// <summary>Whether the reward is a tool's tier that the inventory has already reached.</summary>
    public static bool HasTier(this Inventory inventory, ItemAmount reward) =>
        StaticCaches.TieredItems.Contains(reward.ItemType) && inventory.HasItemAmount(reward);

    /// <summary>How many times over the inventory can pay a requirement.</summary>
    public static int CountBatchesOf(this Inventory inventory, ItemAmountSerializable requirement) =>
        requirement.Amount > 0 ? inventory.GetItemAmount(requirement.ItemType) / requirement.Amount : 0;
}
