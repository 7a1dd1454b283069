namespace Zentharo.Game.Client.Chests;

/// <summary>Takes a used-up chest off the map once its view has finished opening and dissolving.</summary>
public sealed class S_ClientChestRemove(EntityRegistry registry, ResourceManager resources) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var chest in World.Query<C_RemoveTag, C_ChestView>().Without<C_ResourcePurchasingAnimation>())
        {
            registry.UnregisterEntity(chest.Id);
            resources.Despawn(chest.Get<C_ChestView>().View);
            chest.RemoveChestFromItsHex("Client Update Chest System");
            Commands.Destroy(chest);
        }
    }
}
