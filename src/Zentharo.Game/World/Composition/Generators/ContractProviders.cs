namespace Zentharo.Game.World.Composition.Generators;

/// <summary>What converters and workbenches have in common.</summary>
internal static class ContractProviders
{
    extension(Entity provider)
    {
        /// <param name="startTime">When the running contract began; the minimum date while none runs.</param>
        public Entity AddContract(C_CurrentContract contract, DateTime startTime, InventorySerializable? inventory)
        {
            var isRunning = startTime != DateTime.MinValue;
            return provider
                .Add(contract)
                .Add(new C_Inventory(EntityGeneratorUtils.RestoreInventory(inventory)))
                .Add(
                    new C_ContractProcess(isRunning ? ProcessState.InProcess : ProcessState.JustFinished, startTime),
                    enabled: isRunning
                );
        }
    }

    extension(MapEntityGeneratorParameters parameters)
    {
        /// <summary>Makes the provider something to see and use on this map.</summary>
        public void PutOnMap(
            Entity provider,
            PlacedObjectConfig config,
            List<IColliderData> colliders,
            InteractionAreaConfig area
        )
        {
            var hex = parameters.HexAt(config.HexCoords);
            provider
                .Add<C_RenderedAspect>()
                .Add<C_ResourcePurchasing>()
                .Add<C_ResourcePurchasingAnimation>(enabled: false)
                .Add<C_CameraStaticTarget>(enabled: false)
                .PlaceAt(config)
                .SetColliders(colliders)
                .SetInteractionAreaCollider(area)
                .AddToHexChildren(hex)
                .Add<C_ContractProcessAvailableTag>(enabled: parameters.ShowWithHex(provider, hex));
        }

        /// <returns>Null when a save names a map that the design data no longer has.</returns>
        public ContractProviderConfigs? ProvidersOn(string mapId) =>
            parameters.GameConfig.MapConfigs.Find(map => map.Id == mapId)?.ContractProviderConfigs;
    }
}
