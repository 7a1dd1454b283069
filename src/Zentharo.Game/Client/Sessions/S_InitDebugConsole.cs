using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.Game.Client.Sessions;

/// <summary>Hands each client world to the developer console, and sets the console up once, where it is wanted.</summary>
[UpdateAfter(typeof(S_CompositeGameWorld))]
public sealed class S_InitDebugConsole : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        var console = DebugProvider.Instance;
        if (!console.IsWanted)
            return;

        console.SetClientWorld(World);
        console.Setup();
    }
}
