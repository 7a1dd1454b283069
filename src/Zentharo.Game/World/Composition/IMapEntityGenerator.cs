namespace Zentharo.Game.World.Composition;

/// <summary>Makes the entities of one kind of object. May rely on the hexes and on the generators before it.</summary>
public interface IMapEntityGenerator
{
    void GenerateEntities(MapEntityGeneratorParameters parameters);
}
