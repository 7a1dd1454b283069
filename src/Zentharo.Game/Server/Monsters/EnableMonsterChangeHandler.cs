/*
 * Marks the monster as spawned in its save record alone, creating that record if none was saved
 * yet.
 */
using System.Globalization;

namespace Zentharo.Game.Server.Monsters;

/// <summary>Lets a hidden monster of another map appear.</summary>
public sealed class EnableMonsterChangeHandler(StorageManager storage)
{
    public void HandleMapObject(EnableMonsterChangeData change)
    {
        var tag = change.TargetObjectFullIdTag;
        // Monster records are looked up by number: the id "12" is loaded as 12, while "12a" is
        // logged and nothing is saved.
        if (!int.TryParse(tag.Id, CultureInfo.InvariantCulture, out var number))
        {
            LoggerUtils.Error(nameof(EnableMonsterChangeHandler), $"The id of monster {tag} is not a number.");
            return;
        }

        var record =
            storage.LoadMonster(tag.MapId, number)
            ?? new()
            {
                EntityId = Constants.DEFAULT_ENTITY_ID,
                MapId = tag.MapId,
                Id = number,
            };
        record.State = MonsterState.Spawned;
        storage.SaveSerializable(record);
    }
}
