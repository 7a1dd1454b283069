/*
 * Routes four kinds of server message to ClientQuestManager. Subscriptions are made once in
 * OnCreate, and the base update, which handles them, is skipped while the reward animation plays.
 */
namespace Zentharo.Game.Client.Quests;

/// <summary>Hands the server's quest messages to the quest manager, except while a reward is flying.</summary>
public sealed class S_ClientQuest(ClientQuestManager quests) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<SetActiveQuestNetworkMessage>(message => quests.SetActiveQuest(message.QuestLocator));
        // The manager ignores a state or progress whose locator is not the active quest's, so the
        // message that activates a quest has to be handled before these.
        AddSubscribeWithProcessor<SetQuestStateNetworkMessage>(message =>
            quests.SetQuestState(message.QuestLocator, message.State, message.Duration)
        );
        AddSubscribeWithProcessor<SetQuestProgressNetworkMessage>(message =>
            quests.SetQuestProgress(message.QuestLocator, message.Progress)
        );
        AddSubscribeWithProcessor<QuestContentEndNetworkMessage>(_ => quests.DoContentEnd());
    }

    protected override void OnUpdate()
    {
        if (!quests.IsGettingRewardAnimationPlaying)
            base.OnUpdate();
    }
}
