namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    private const float Arrived = 0.15f;

    /// <summary>Frames that a gathered item takes to reach the server and come back into the client's inventory.</summary>
    private const int RoundTripFrames = 5;

    private Vector2? stickCenter;

    public Vector3 HeroPosition => Hero.Get<LocalTransform>().Position;

    public JoystickInputController Joystick => SceneObjects.JoystickInputController;

    /// <summary>A map is played, and nothing keeps the finger from the joystick.</summary>
    public bool HasControl => IsPlaying && !Joystick.IsLocked && Canvases.HitTest(FreePoint) is null;

    /// <summary>
    /// Everything that keeps the finger from the joystick now, one item each: the client's state while no map is
    /// played, the scenario and its phase, a hero who falls or comes back, the lock panel, a fade, the open windows and
    /// the control that takes the touch where the finger would steer. Empty when nothing does.
    /// </summary>
    public List<string> InputHolders()
    {
        List<string> holders = [];
        if (!IsPlaying)
            holders.Add(
                $"not playing: {Client?.ActiveState?.GetType().Name ?? "no client"}, "
                    + $"loading screen {SceneObjects.LoadingScreen.IsShowed}"
            );
        var scenarios = ManagerFactory.GetManager<ScenarioManager>();
        if (scenarios.ActualScenario is { } scenario)
            holders.Add(
                $"scenario '{scenario.Id}' at phase {scenarios.CurrentPhase?.PhaseIdx} "
                    + $"({scenarios.CurrentPhase?.GetType().Name}), holding the input {scenarios.HoldsInput}"
            );
        if (IsPlaying && Hero.IsEnabled<C_Respawn>())
            holders.Add($"respawn {Hero.Get<C_Respawn>().CurrentState}, asked {Hero.Get<C_Respawn>().RequestedState}");
        if (IsPlaying && !Hero.IsEnabled<C_IsAlive>())
            holders.Add("the hero is dead");
        if (Joystick.IsLocked)
            holders.Add("the lock panel shows");
        if (ManagerFactory.GetManager<FaderManager>().IsFadeIn)
            holders.Add("the screen is faded out");
        foreach (var window in FindAll<WindowAbstractBase>())
            holders.Add($"window {window.GetType().Name}{(window.IsClosing ? " closing" : "")}");
        if (Canvases.HitTest(FreePoint) is { } cover)
            holders.Add($"the touch goes to {PathOf(cover)}");
        return holders;

        static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
    }

    /// <summary>Where the finger goes down to steer: low on the screen, and clear of the world's panels when it can be.</summary>
    /// <remarks>A loop, not a query: a walk takes the joystick in the frames that a benchmark measures.</remarks>
    private static Vector2 FreePoint
    {
        get
        {
            for (var i = 0; i < 12; i++)
            {
                var point = Screen.Size * new Vector2(0.5f + 0.15f * (i % 3 - 1), 0.22f + 0.15f * (i / 3));
                if (Canvases.HitTest(point) is null)
                    return point;
            }
            return Screen.Size * new Vector2(0.5f, 0.22f);
        }
    }

    /// <summary>Drags the joystick so that the hero runs this way in the world for a while, and lets go.</summary>
    public void Walk(Vector3 direction, float seconds)
    {
        for (var frame = 0; frame < FramesIn(seconds); frame++)
            Steer(direction);
        StopWalking();
    }

    /// <summary>Plays one frame with the joystick held this way in the world, taking hold of it first if need be.</summary>
    public void Steer(Vector3 direction) => Steer(direction, isOver: null);

    /// <param name="isOver">Ends the wait for the joystick, as when the hero falls and a popup covers the screen.</param>
    private void Steer(Vector3 direction, Func<bool>? isOver)
    {
        for (var attempts = 0; !Joystick.IsHeld; attempts++)
        {
            if (isOver?.Invoke() == true)
                return;
            if (attempts == FramesIn(10))
                throw Failure("The joystick cannot be taken: something covers the screen.");
            if (Joystick.IsLocked || Canvases.HitTest(FreePoint) is not null)
                Step();
            else
            {
                StopWalking();
                Press((stickCenter = FreePoint).Value);
            }
        }

        var onScreen = Rotations.Yaw(-SceneObjects.Camera.Node.EulerAngles.Y).Rotate(direction).NormalizedOrZero();
        stickCenter ??= finger;
        MoveTo(stickCenter.Value + new Vector2(onScreen.X, onScreen.Z) * Joystick.CurrentJoystick.Radius / 2);
    }

    public void StopWalking()
    {
        if (stickCenter is not null)
            Release();
        stickCenter = null;
    }

    public void WalkTo(string name, Func<bool>? until = null) => WalkTo(Entity(name), until);

    /// <summary>Walks into the entity's interaction area; without one up to it, facing it; onto the middle of a hex.</summary>
    public void WalkTo(Entity target, Func<bool>? until = null)
    {
        var (point, reach) = Approach(target);
        WalkTo(point, reach, until);
        // The tool swings only at what lies in front; a walk that began within reach turned the hero nowhere.
        if (until?.Invoke() != true && (target.IsEnabled<C_AttackableTag>() || target.Has<C_MonsterTag>()))
            Face(target);
    }

    /// <summary>
    /// Steers round whatever is in the way, and round <paramref name="keepOut"/>. The walk also ends when the map is
    /// left or <paramref name="until"/> holds.
    /// </summary>
    public void WalkTo(
        Vector3 goal,
        float reach = Arrived,
        Func<bool>? until = null,
        IReadOnlyList<ColliderData>? keepOut = null
    )
    {
        var world = World;
        bool IsOver() =>
            world.IsDisposed || !IsPlaying || until?.Invoke() == true || Vector3.Distance(HeroPosition, goal) <= reach;

        // A monster may stand in the way, or the land change, so a walk that takes too long is planned anew.
        for (var plans = 0; !IsOver(); plans++)
        {
            if (plans == 5 || new PathFinder(world, keepOut).Find(goal, reach) is not { } path)
            {
                // A goal just beyond the edge of the land, or in a ring that the way keeps out of, is reached as
                // near as the body goes, which the path finder allows to a cell's width.
                if (Vector3.Distance(HeroPosition, goal) <= reach + PathFinder.CellSize)
                    break;
                throw Failure($"The hero finds no way from {HeroPosition} to within {reach} of {goal}.");
            }
            Follow([.. path, goal], IsOver);
        }
        StopWalking();
    }

    public bool CanWalkTo(Entity target)
    {
        var (point, reach) = Approach(target);
        return new PathFinder(World).Find(point, reach) is not null;
    }

    /// <summary>Turns the hero to the entity, by the shortest touch of the joystick.</summary>
    public void Face(Entity target)
    {
        Steer(target.Get<LocalTransform>().Position - HeroPosition);
        StopWalking();
    }

    public void Gather(string deposit) => Gather(Entity(deposit));

    /// <summary>Walks up to a deposit and stays until it is mined out and its items are in the inventory.</summary>
    public void Gather(Entity deposit)
    {
        bool IsMinedOut() => deposit.IsDestroyed || deposit.Get<C_HealthPoints>().HealthPoints <= 0;

        WalkTo(deposit, until: IsMinedOut);
        RunUntil(IsMinedOut);
        Step(RoundTripFrames);
    }

    private (Vector3 Point, float Reach) Approach(Entity target)
    {
        if (target.Has<C_HexTag>())
            return (target.Get<C_HexConfig>().HexConfig.Coords.ToFloat3(), 1.5f);
        if (
            !target.Has<C_MonsterTag>()
            && target.Has<CS_InteractableColliders>()
            && target.Buffer<CS_InteractableColliders>() is [var area, ..]
        )
        {
            var shape = area.Collider;
            // The hero's body has only to touch the area: a round one whose middle the object itself may fill, or a
            // strip narrower than the body along a wall, whose middle the body cannot reach.
            var halfSize =
                shape.ColliderType == ColliderType.Rect
                    ? Math.Min(shape.WidthOrRadius, shape.HeightOrAngle) / 2
                    : shape.WidthOrRadius;
            return (
                shape.LocalTransform.Position,
                (halfSize + Hero.Buffer<CS_Collider>()[0].Collider.WidthOrRadius) * 0.8f
            );
        }

        var radius =
            target.Has<CS_Collider>() && target.Buffer<CS_Collider>() is [var body, ..]
                ? body.Collider.WidthOrRadius
                : 0;
        return (
            target.Get<LocalTransform>().Position,
            radius + Hero.Get<C_HeroConfig>().HeroConfig.FieldOfViewDistance * 0.7f
        );
    }

    private void Follow(List<Vector3> path, Func<bool> isOver)
    {
        var next = 0;
        for (var framesLeft = FramesIn(2 + path.Count * 0.15f); framesLeft > 0 && !isOver(); framesLeft--)
        {
            while (next < path.Count - 1 && Vector3.Distance(HeroPosition, path[next]) < 0.4f)
                next++;
            Steer(path[next] - HeroPosition, isOver);
        }
    }
}
