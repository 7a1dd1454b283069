namespace Zentharo.Game.Client.Quests;

/// <summary>Takes the arrow off a goal that has been reached while its quest goes on.</summary>
public sealed class S_HideQuestPointers(ClientQuestManager quests) : S_MessageBase
{
    protected override void OnCreate() =>
        AddSubscribeWithProcessor<HideQuestPointerNetworkMessage>(message => Hide(message.TargetFullIdTag.Id));

    private void Hide(string id)
    {
        quests.KeepHidden(id);
        foreach (var pointer in World.Query<C_QuestPointTag, C_FullIdTag>())
        {
            if (pointer.Get<C_FullIdTag>().FullIdTag.Id == id)
                quests.DespawnActivePointer(pointer);
        }
    }
}
