namespace Zentharo.Game.World;

// The steps of a world's frame, in order. The server world has no Prepare, ViewSpawn, PreView or View step.

public sealed class InitialGroup : SystemGroup;

[UpdateAfter(typeof(InitialGroup))]
public sealed class PrepareGroup : SystemGroup;

[UpdateAfter(typeof(PrepareGroup))]
public sealed class ViewSpawnGroup : SystemGroup;

[UpdateAfter(typeof(InitialGroup))]
[UpdateAfter(typeof(ViewSpawnGroup))]
public sealed class PreLogicGroup : SystemGroup;

[UpdateAfter(typeof(PreLogicGroup))]
public sealed class CoreLogicGroup : SystemGroup;

[UpdateAfter(typeof(CoreLogicGroup))]
public sealed class PostLogicGroup : SystemGroup;

[UpdateAfter(typeof(PostLogicGroup))]
public sealed class PreViewGroup : SystemGroup;

[UpdateAfter(typeof(PreViewGroup))]
public sealed class ViewGroup : SystemGroup;

[UpdateAfter(typeof(PostLogicGroup))]
[UpdateAfter(typeof(ViewGroup))]
public sealed class CleanupGroup : SystemGroup;
