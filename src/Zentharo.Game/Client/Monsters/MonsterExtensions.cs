namespace Zentharo.Game.Client.Monsters;

public static class MonsterExtensions
{
    extension(Entity monster)
    {
        public MonsterTypeConfig MonsterKind => monster.Get<C_MonsterTypeConfig>().TypeConfig;

        /// <summary>Starts a state, and tells the server, which heals only monsters that are not fighting.</summary>
        public void ReportState(UnitState state, IClientAdapter adapter)
        {
            monster.Set(new C_UnitState(state, ProcessState.JustStarted));
            adapter.ClientSendMessage(
                UnitStateNetworkMessage.Spawn().SetData(monster.Get<C_EntityId>().EntityId, state)
            );
        }

        /// <summary>Turns the monster at once, and its attack area with it.</summary>
        public void TurnTo(Quaternion rotation)
        {
            monster.Get<LocalTransform>().Rotation = rotation;
            monster.AlignAttackArea();
        }

        public void TurnTowards(Vector3 point)
        {
            var placement = monster.Get<LocalTransform>();
            monster.TurnTo(Rotations.Look(point - placement.Position, placement.Rotation));
        }

        /// <summary>Puts a damage dealer's attack area where the monster stands and looks.</summary>
        public void AlignAttackArea()
        {
            if (!monster.Has<CS_InteractableColliders>())
                return;

            foreach (ref var area in monster.Buffer<CS_InteractableColliders>().AsSpan())
                area.Collider = area.Collider with { LocalTransform = monster.Get<LocalTransform>() };
        }
    }
}
