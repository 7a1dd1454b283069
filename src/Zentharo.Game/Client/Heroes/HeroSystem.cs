namespace Zentharo.Game.Client.Heroes;

/// <summary>A system that works on the world's one hero.</summary>
public abstract class HeroSystem : EntitySystem
{
    protected Entity Hero => field.IsNull ? field = World.Single<C_HeroTag>() : field;

    /// <summary>True from the hero's fall, or the start of a teleport, until they are whole again.</summary>
    protected bool IsRespawning => Hero.IsEnabled<C_Respawn>();

    protected Entity ActiveTool => Hero.Get<C_HeroActiveTool>().E_activeTool;
}
