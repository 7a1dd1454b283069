namespace Zentharo.Game.Server.Quests;

/// <summary>Runs the active quest, and pays its reward when the client asks.</summary>
[UpdateBefore(typeof(S_StorageSave))]
public sealed class S_ServerQuest(ServerActiveQuestManager activeQuest, ServerNetworkMessageDispatcher dispatcher)
    : S_MessageBase
{
    private bool wasRewardCollected;

    protected override void OnCreate()
    {
        DisposeOnDestroy(dispatcher.Subscribe<RequestActiveQuestNetworkMessage>(_ => activeQuest.SendActiveQuest()));
        AddSubscribeWithProcessor<CollectQuestRewardRequestNetworkMessage>(_ =>
            wasRewardCollected |= activeQuest.TryCollectReward()
        );
    }

    protected override void OnUpdate()
    {
        wasRewardCollected = false;
        base.OnUpdate();

        // A new quest must be saved before its first phase runs. Saved after an opening dialog was shown, it would wait
        // for ever for the end of a dialog that a restart does not show again.
        if (!wasRewardCollected)
            activeQuest.ProcessActiveQuest();
    }
}
