/*
 * Passes each monster's placement to its controller before the controller's own update, so that
 * the update works with this frame's position and rotation.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Keeps each monster's view in step with its entity.</summary>
public sealed class S_MonsterView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var monster in World.Query<C_MonsterTag, C_MonsterViewController>())
        {
            var controller = monster.Get<C_MonsterViewController>().ViewController;
            controller.SetTransform(monster.Get<LocalTransform>());
            controller.OnUpdate();
        }
    }
}
