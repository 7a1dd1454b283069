/*
 * Answers whether a world's queries for static and temporary camera targets find any entity; the
 * combined check skips the second query once the first finds one.
 */
namespace Zentharo.Game.Client.Cameras;

public static class CameraTargetsExtensions
{
    public static bool HasAnyStaticTargets(this EntityWorld world) => world.Query<C_CameraStaticTarget>().Any();

    public static bool HasAnyTemporaryTargets(this EntityWorld world) => world.Query<C_CameraTemporaryTarget>().Any();

    public static bool HasAnyTemporaryOrStaticTargets(this EntityWorld world) =>
        world.HasAnyStaticTargets() || world.HasAnyTemporaryTargets();
}
