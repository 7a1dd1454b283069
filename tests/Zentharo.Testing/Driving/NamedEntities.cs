namespace Zentharo.Testing.Driving;

/// <summary>Finds the entities of either world by the names that they have in the map's file.</summary>
public static class NamedEntities
{
    extension(EntityWorld world)
    {
        public string MapId => world.Singleton<C_CurrentMapConfig>().MapConfig.Id;
    }

    /// <summary>The entity of a hex ("1_0") or an object ("chest"), or the null entity when the world has none.</summary>
    public static Entity FindNamed(this EntityWorld world, GameContent content, string name) =>
        world.FindConfigured(content, content.Index.Object<IConfig>(world.Reference(name)), name);

    /// <summary>The entity that a tag names, as quests and their arrows name it, or the null entity.</summary>
    public static Entity FindTagged(this EntityWorld world, GameContent content, FullIdTag tag)
    {
        if (tag.MapId != world.MapId)
            return Entity.Null;
        var isOverObject =
            tag.ObjectType == ObjectType.QuestPointer && tag.Id.StartsWith(PointerPrefix, StringComparison.Ordinal);
        if (!isOverObject)
            return content.Index.Find(tag) is { } config
                ? world.FindConfigured(content, config, $"{tag.MapId}/{tag.Id}", tag)
                : Entity.Null;

        // The point that the loader puts over a pointed object has the object's id, with a prefix.
        var over = new FullIdTag(tag.MapId, tag.ObjectType, tag.Id[PointerPrefix.Length..]);
        return content.Index.Find(over) switch
        {
            TaggedObjectConfig tagged => world.FindConfigured(content, tagged, over.Id, tagged.FullIdTag),
            { } config => world.FindConfigured(content, config, over.Id, over),
            null => Entity.Null,
        };
    }

    private const string PointerPrefix = "over_";

    private static Entity FindConfigured(
        this EntityWorld world,
        GameContent content,
        IConfig config,
        string name,
        FullIdTag? tag = null
    ) =>
        config switch
        {
            HexConfig hex => world.FindHex(hex.Coords.ToId()),
            ResourceDepositConfig deposit => world.Having<C_ResourceDepositConfig>(held => held.Config == deposit),
            ConverterConfig converter => world.Having<C_ConverterConfig>(held => held.Config == converter),
            WorkbenchConfig workbench => world.Having<C_WorkbenchConfig>(held => held.Config == workbench),
            MonsterConfig monster => world.Having<C_MonsterConfig>(held => held.Config == monster),
            _ => world.FindObjectByFullIdTag<C_FullIdTag>(tag ?? content.Index.Tag(world.Reference(name))),
        };

    /// <summary>A name without a map in front of it belongs to the world's own.</summary>
    public static string Reference(this EntityWorld world, string name) =>
        name.Contains('/') ? name : $"{world.MapId}/{name}";

    private static Entity Having<T>(this EntityWorld world, Func<T, bool> matches)
        where T : IComponent => world.Query<T>().FirstOrDefault(entity => matches(entity.Get<T>()));
}
