/*
 * Builds the entity and the pooled view of one quest arrow from a map point's tag. The tag is
 * resolved against the current map's points first, and only a match takes a view from the pool.
 * ClientQuestManager later returns that view through C_QuestPointerView.
 */
namespace Zentharo.Game.Client.Quests;

/// <summary>Stands an arrow on one of the map's quest points.</summary>
public sealed class ClientQuestPointerEntityFactory : IQuestPointerEntityFactory
{
    public Entity CreateQuestPointerEntityWithView(EntityWorld world, FullIdTag tag)
    {
        var points = world.Singleton<C_CurrentMapConfig>().MapConfig.MapPoints;
        // A tag without a quest point on this map gives the null entity, which callers must
        // expect.
        if (points.GetMapPointConfigForQuestPointerByFullId(tag) is not { } point)
            return Entity.Null;

        var services = world.Services;
        var settings = services.Get<SettingsManager>().QuestPointerSettings;
        var view = services
            .Get<PoolManager>()
            .Spawn(
                settings.Prefab.As<QuestPointerView>(),
                services.Get<SceneObjectsRegistry>().MapView.PointsContainer
            );
        view.SetData(point, settings);
        view.Hero = new HeroFigure(world);
        // The camera target starts disabled; LookAtPointer enables it on the nearest arrow.
        return world
            .Create($"QuestPointer_{point.FullIdTag.Id}")
            .PlaceAt(point)
            .Add<C_QuestPointTag>()
            .Add(new C_FullIdTag(tag))
            .Add(new C_QuestPointerView(view))
            .Add(new C_CameraTemporaryTarget { Duration = -1 }, enabled: false);
    }
}
