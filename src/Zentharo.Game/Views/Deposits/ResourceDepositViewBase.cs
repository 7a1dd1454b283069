namespace Zentharo.Game.Views.Deposits;

/// <summary>A deposit in its stages. It shakes under a hit, grows back in when refilled and, as a tree, may sway.</summary>
public abstract class ResourceDepositViewBase : Behaviour
{
    private DepositAnimations? animations;
    private State state;
    private bool isHit;
    private bool isUseIdleAnimation;

    internal enum State
    {
        Idle,
        StumpIdle,
        Mining,
        Growing,
    }

    public required ResourceType ResourceType { get; init; }

    /// <summary>At least two, from emptied to full.</summary>
    public required IReadOnlyList<Node> Stages { get; init; }

    /// <summary>Holds the stages, and is what the animations move. It must not be rotated.</summary>
    public required Node MeshTransform { get; init; }
    public required Node MiningImpactParent { get; init; }
    public required Node WorldPopupPosition { get; init; }
    public required Node ResourceAnimationPosition { get; init; }

    /// <summary>-1 until the first stage is set.</summary>
    public int CurrentStage { get; private set; } = -1;

    public int LastStageIndex => Stages.Count - 1;

    /// <summary>The share of full health that one stage stands for.</summary>
    public float Step => 1f / LastStageIndex;

    /// <summary>Setting it hides the mesh, which grows in from the next frame on.</summary>
    public bool IsGrowing
    {
        get;
        set
        {
            field = value;
            if (value)
                (MeshTransform.LocalScale, UpdatesPaused) = (Vector3.Zero, false);
        }
    }

    private bool IsTree => ResourceType == ResourceType.Wood;

    public void SetAndBindData(
        PoolManager pools,
        SettingsManager settings,
        Vector3 position,
        Quaternion rotation,
        bool needUseIdleAnimation
    )
    {
        animations = new DepositAnimations(this, pools, settings);
        isUseIdleAnimation = needUseIdleAnimation;
        Node.Position = position;
        Node.Rotation = rotation;
        Enter(State.Idle);
    }

    public void SetStage(int stageIndex)
    {
        CurrentStage = stageIndex;
        UpdatesPaused = false;
        for (var i = 0; i < Stages.Count; i++)
            Stages[i].SetActive(IsStageVisible(i));
    }

    public void OnHit() => (isHit, UpdatesPaused) = (true, false);

    protected abstract bool IsStageVisible(int stageIndex);

    protected override void OnUpdate()
    {
        if (animations is not null && NextState(animations.IsComplete) is { } next)
            Enter(next);
        // At rest only a hit, a refill or a new stage moves it on, and each of those wakes it.
        UpdatesPaused = state is State.Idle or State.StumpIdle && NextState(isAnimationComplete: true) is null;
    }

    protected override void OnDestroy() => animations?.Stop();

    private State? NextState(bool isAnimationComplete) =>
        NextState(state, IsTree, isHit, IsGrowing, CurrentStage, isAnimationComplete);

    /// <summary>
    /// The first change that holds, in order. A tree starts its shake over at a hit before it looks at whether the
    /// shake has ended; any other deposit first goes back to rest, and the hit ends with the shake.
    /// </summary>
    internal static State? NextState(
        State state,
        bool isTree,
        bool isHit,
        bool isGrowing,
        int stage,
        bool isAnimationComplete
    ) =>
        state switch
        {
            State.Idle when isGrowing => State.Growing,
            State.Mining when !isTree && isAnimationComplete => State.Idle,
            _ when isHit => State.Mining,
            State.StumpIdle when isGrowing => State.Growing,
            State.StumpIdle when stage != 0 => State.Idle,
            State.Mining when isAnimationComplete => isTree && stage == 0 ? State.StumpIdle : State.Idle,
            State.Growing when isAnimationComplete => State.Idle,
            _ => null,
        };

    private void Enter(State next)
    {
        // A hit counts until its state is left, so the first hit starts the shake on two frames in a row.
        if (state == State.Mining)
            isHit = false;
        if (state == State.Growing)
            IsGrowing = false;

        state = next;
        animations!.Stop();
        if (next == State.Mining)
            animations.PlayMining();
        else if (next == State.Growing)
            animations.PlayGrowing();
        else if (next == State.Idle && IsTree && isUseIdleAnimation)
            animations.PlaySway();
    }
}

/// <summary>A deposit whose stages pile up.</summary>
public sealed class ResourceDepositViewConsistentStep : ResourceDepositViewBase
{
    protected override bool IsStageVisible(int stageIndex) => stageIndex <= CurrentStage;
}

/// <summary>A deposit that shows one stage at a time.</summary>
public sealed class ResourceDepositViewSingleStep : ResourceDepositViewBase
{
    protected override bool IsStageVisible(int stageIndex) => stageIndex == CurrentStage;
}
