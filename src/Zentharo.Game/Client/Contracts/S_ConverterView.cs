namespace Zentharo.Game.Client.Contracts;

/// <summary>Runs after the camera has moved, so that an open card does not trail behind its converter.</summary>
public sealed class S_ConverterView : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var converter in World.Query<C_ConverterView>())
            converter.Get<C_ConverterView>().View.Tick();
    }
}
