/*
 * Rebuilds the bonuses of one owner at a time from the save's flat list, matching records by the
 * owner's entity id. Raid bonuses count as outlived on any map that is not a raid map.
 * RestoreBonuses skips those records, and DeleteBonusesOfPastRaids removes them from storage by
 * the same test, so the two must keep sharing it.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Puts saved bonuses back on the entities that they belong to.</summary>
public static class SavedBonuses
{
    extension(MapEntityGeneratorParameters parameters)
    {
        public void RestoreBonuses(Entity owner)
        {
            // The owner must have its saved entity id by now, or no record will match it.
            var ownerId = owner.Get<C_EntityId>().EntityId;
            owner.Add<C_BonusesCleanupTag>().AddBuffer<CS_Bonuses>();
            foreach (var record in parameters.GameSerializable.Bonuses)
            {
                if (record.ParentEntityId == ownerId && !parameters.OutlivedItsRaid(record))
                    parameters.BonusManager.AddBonusToEntity(owner, Describe(record), needSync: false);
            }
        }

        public void DeleteBonusesOfPastRaids()
        {
            // Without a storage manager nothing is deleted; RestoreBonuses still leaves these
            // records out.
            foreach (var record in parameters.GameSerializable.Bonuses.Where(parameters.OutlivedItsRaid))
                parameters.StorageManager?.DeleteBonus(record.ObjectsId);
        }

        private bool OutlivedItsRaid(BonusSerializable record) =>
            record.BonusFeatureType == BonusFeatureType.Raid
            && parameters.MapConfig.MapProperties.MapType != MapType.Raid;
    }

    private static BonusCreationData Describe(BonusSerializable record) =>
        new()
        {
            ObjectId = record.ObjectsId,
            EntityId = record.EntityId,
            ProducerEntityId = record.ProducerEntityId,
            BonusType = record.BonusType,
            BonusFeatureType = record.BonusFeatureType,
            BonusValue = record.Value,
            BonusTargetTime = record.TargetTime,
            BonusAdditionalData = BonusAdditionalDataSerializer.Read(
                record.AdditionalDataSerializerId,
                record.AdditionalDataStr
            ),
        };
}
