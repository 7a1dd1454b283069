namespace Zentharo.Game.Foundation.Requirements;

/// <summary>Turns off one kind of map object.</summary>
public interface ITurnoffMapObjectProcessor
{
    void Process(Entity entity);
}

public static class TurnOffMapObjectUtils
{
    public static void TurnOffMapObject(
        EntityWorld world,
        FullIdTag tag,
        IReadOnlyDictionary<ObjectType, ITurnoffMapObjectProcessor> processors
    )
    {
        var entity = world.FindObjectByFullIdTag<C_FullIdTag>(tag);
        if (entity.IsNull)
            LoggerUtils.Error(nameof(TurnOffMapObjectUtils), $"Can not find entity for turn off with full id {tag}");
        else if (processors.TryGetValue(tag.ObjectType, out var processor))
            processor.Process(entity);
        else
            LoggerUtils.Error(
                nameof(TurnOffMapObjectUtils),
                $"Can not find processor for object type {tag.ObjectType}"
            );
    }
}
