using System.Globalization;

namespace Zentharo.Game.Server.Quests.Phases;

/// <summary>Waits for one deposit to be used up. Deposits of other maps may have the same id.</summary>
public sealed class GatherNonrecoverableDepositQuestPhaseHandler(StorageManager storage)
    : AEventBasedQuestPhaseHandler<GatherNonRecoverableDepositQuestPhaseConfig, FullyGatherNonRecoverableDepositEvent>
{
    private int DepositId => int.Parse(Config.FullIdTag.Id, CultureInfo.InvariantCulture);

    private bool IsOnItsMap => World.Singleton<C_CurrentMapConfig>().MapConfig.Id == Config.FullIdTag.MapId;

    protected override int FindProgressAtStart() => FindHealth() <= 0 ? 1 : 0;

    protected override bool Matches(FullyGatherNonRecoverableDepositEvent emptied) =>
        IsOnItsMap && emptied.Id == DepositId;

    /// <summary>
    /// Only takes the points: the deposit, which the client gathers, stays for the hero to empty. A forced completion
    /// counts here, though an emptying phase could ignore it, because the progress fast-forward forces every phase of
    /// the quest line and would otherwise stop at this quest for good.
    /// </summary>
    protected override bool TryForceCompletion()
    {
        CountMissingProgress();
        return true;
    }

    /// <summary>On its own map the entity is asked, as the hit that ended the phase before is not saved yet.</summary>
    private float? FindHealth()
    {
        if (!IsOnItsMap)
            return storage.GetNonRecoverableDeposit(Config.FullIdTag.MapId, DepositId)?.Hp;

        foreach (var deposit in World.Query<C_NonRecoverableResourceDepositTag, C_ResourceDepositConfig>())
        {
            if (deposit.Get<C_ResourceDepositConfig>().Config.Id == DepositId)
                return deposit.Get<C_HealthPoints>().HealthPoints;
        }
        return null;
    }
}
