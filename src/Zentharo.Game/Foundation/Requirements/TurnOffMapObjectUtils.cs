namespace Zentharo.Game.Foundation.Requirements;

/// <summary>Turns off one kind of map object.</summary>
public interface ITurnoffMapObjectProcessor
{
    void Process(Entity entity);
}

/// <typeparam name="TTag">The tag of the objects that the processor is for; it refuses others.</typeparam>
/// <param name="logTag">Under which a refusal is logged; the processor's own name when none is given.</param>
public abstract class TurnoffProcessor<TTag>(string? logTag = null) : ITurnoffMapObjectProcessor
    where TTag : struct, IComponent
{
    public void Process(Entity entity)
    {
        if (entity.Has<TTag>())
            TurnOff(entity);
        else
            LoggerUtils.Error(
                logTag ?? GetType().Name,
                $"Target entity with name {entity.Name} have not {typeof(TTag).Name} component"
            );
    }

    protected abstract void TurnOff(Entity entity);
}

public static class TurnOffMapObjectUtils
{
    public static void TurnOffMapObject(
        EntityWorld world,
        FullIdTag tag,
        IReadOnlyDictionary<ObjectType, ITurnoffMapObjectProcessor> processors,
        string logTag = nameof(TurnOffMapObjectUtils)
    )
    {
        var entity = world.FindObjectByFullIdTag<C_FullIdTag>(tag);
        if (entity.IsNull)
            LoggerUtils.Error(logTag, $"Can not find entity for turn off with full id {tag}");
        else if (processors.TryGetValue(tag.ObjectType, out var processor))
            processor.Process(entity);
        else
            LoggerUtils.Error(logTag, $"Can not find processor for object type {tag.ObjectType}");
    }
}
