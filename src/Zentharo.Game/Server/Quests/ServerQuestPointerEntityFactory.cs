namespace Zentharo.Game.Server.Quests;

/// <summary>The server shows no quest pointers.</summary>
public sealed class ServerQuestPointerEntityFactory : IQuestPointerEntityFactory
{
    public Entity CreateQuestPointerEntityWithView(EntityWorld world, FullIdTag tag) => Entity.Null;
}
