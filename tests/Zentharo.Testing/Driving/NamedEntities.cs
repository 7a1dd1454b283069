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
        content.Index.Object<IConfig>(world.Reference(name)) switch
        {
            HexConfig hex => world.FindHex(hex.Coords.ToId()),
            ResourceDepositConfig deposit => world.Having<C_ResourceDepositConfig>(held => held.Config == deposit),
            ConverterConfig converter => world.Having<C_ConverterConfig>(held => held.Config == converter),
            WorkbenchConfig workbench => world.Having<C_WorkbenchConfig>(held => held.Config == workbench),
            MonsterConfig monster => world.Having<C_MonsterConfig>(held => held.Config == monster),
            _ => world.FindObjectByFullIdTag<C_FullIdTag>(content.Index.Tag(world.Reference(name))),
        };

    /// <summary>A name without a map in front of it belongs to the world's own.</summary>
    public static string Reference(this EntityWorld world, string name) =>
        name.Contains('/') ? name : $"{world.MapId}/{name}";

    private static Entity Having<T>(this EntityWorld world, Func<T, bool> matches)
        where T : IComponent => world.Query<T>().FirstOrDefault(entity => matches(entity.Get<T>()));
}
