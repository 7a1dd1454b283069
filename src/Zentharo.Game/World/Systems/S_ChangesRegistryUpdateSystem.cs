namespace Zentharo.Game.World.Systems;

/// <summary>Tells the views what changed in this frame: each change once, in the order first recorded.</summary>
public sealed class S_ChangesRegistryUpdateSystem(ChangesManager changes) : EntitySystem
{
    private readonly HashSet<CS_EntityComponentIdPair> fired = [];

    protected override void OnUpdate()
    {
        foreach (var register in World.Query<CS_EntityComponentIdPair>())
        {
            // By index, because a subscriber may record further changes.
            var recorded = register.Buffer<CS_EntityComponentIdPair>();
            for (var i = 0; i < recorded.Count; i++)
            {
                if (fired.Add(recorded[i]))
                    changes.FireChanges(recorded[i]);
            }

            recorded.Clear();
        }

        fired.Clear();
    }
}
