namespace Zentharo.Game.World.Composition.Generators;

/// <summary>A generator that walks one of the map's lists in order.</summary>
public abstract class PlacedEntityGenerator<TConfig> : IMapEntityGenerator
{
    public virtual void GenerateEntities(MapEntityGeneratorParameters parameters)
    {
        foreach (var config in PlacedOn(parameters.MapConfig))
            Generate(parameters, config);
    }

    protected abstract List<TConfig> PlacedOn(MapConfig map);

    protected abstract void Generate(MapEntityGeneratorParameters parameters, TConfig config);
}
