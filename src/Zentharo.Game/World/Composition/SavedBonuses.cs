namespace Zentharo.Game.World.Composition;

/// <summary>Puts saved bonuses back on the entities that they belong to.</summary>
public static class SavedBonuses
{
    extension(MapEntityGeneratorParameters parameters)
    {
        public void RestoreBonuses(Entity owner)
        {
            var ownerId = owner.Get<C_EntityId>().EntityId;
            owner.Add<C_BonusesCleanupTag>().AddBuffer<CS_Bonuses>();
            foreach (var record in parameters.GameSerializable.Bonuses)
            {
                if (record.ParentEntityId == ownerId && !parameters.OutlivedItsRaid(record))
                    owner
                        .Buffer<CS_Bonuses>()
                        .Add(new(BonusEntityFactory.CreateBonusEntity(parameters.Describe(record))));
            }
        }

        public void DeleteBonusesOfPastRaids()
        {
            foreach (var record in parameters.GameSerializable.Bonuses.Where(parameters.OutlivedItsRaid))
                parameters.StorageManager?.DeleteBonus(record.ObjectsId);
        }

        private bool OutlivedItsRaid(BonusSerializable record) =>
            record.BonusFeatureType == BonusFeatureType.Raid
            && parameters.MapConfig.MapProperties.MapType != MapType.Raid;

        private BonusCreationData Describe(BonusSerializable record) =>
            new()
            {
                World = parameters.World,
                EntityRegistry = parameters.EntityRegistry,
                ObjectId = record.ObjectsId,
                EntityId = record.EntityId,
                TargetEntityId = record.ParentEntityId,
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
}
