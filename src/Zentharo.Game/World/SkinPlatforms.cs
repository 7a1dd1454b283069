namespace Zentharo.Game.World;

public static class SkinPlatforms
{
    /// <summary>A skin that the player owns is no longer on display.</summary>
    public static void MarkForRemoval(EntityWorld world, CommandBuffer commands, int skinId)
    {
        foreach (var platform in world.Query<C_SkinPlatformTag, C_ObstacleConfig>())
        {
            if (
                platform.Get<C_ObstacleConfig>().Config.AdditionalConfig is SkinPlatformAdditionalConfig shown
                && shown.SkinId == skinId
            )
                commands.Add<C_RemoveTag>(platform);
        }
    }
}
