namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    /// <summary>
    /// Lands one swing of the hero's tool of that type on the targets, listed in that order, and nothing else: no
    /// other system runs, so what the blow did can be read before the server answers.
    /// </summary>
    public void Swing(ToolType type, params Entity[] targets)
    {
        var tool = World.Query<C_ToolTag, C_ToolType>().First(found => found.Get<C_ToolType>().ToolType == type);
        Hero.Get<C_HeroActiveTool>().E_activeTool = tool;
        var listed = Hero.Buffer<CS_HeroAttackableEntities>();
        listed.Clear();
        foreach (var target in targets)
            listed.Add(new(target));
        Hero.SetEnabled<C_HitTag>(true);
        World.GetSystem<S_HeroToolInteraction>().Update();
    }
}
