namespace Zentharo.Game.Client.Maps;

public static class HeroOverlap
{
    /// <summary>Whether the object's solid shapes, switched on or not, would trap the hero if it appeared now.</summary>
    public static bool IsUnderHero(this Entity mapObject)
    {
        var body = mapObject.World.Single<C_HeroTag>().Buffer<CS_Collider>()[0].Collider;
        foreach (var solid in mapObject.Buffer<CS_Collider>())
        {
            if (ColliderUtils.AreCollidersOverlaps(body, solid.Collider))
                return true;
        }
        return false;
    }
}
