using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Animation;

/// <summary>
/// Named states and the transitions between them, shared by any number of animators. The first state is where they
/// begin. Transitions from any state are tried first, then the state's own, each in the order of adding.
/// </summary>
public sealed class AnimatorGraph
{
    /// <summary>Seconds over which the old pose blends into the new clip, unless a transition says otherwise.</summary>
    public const float DefaultFade = 0.1f;

    private readonly List<AnimatorState> states = [];

    internal ReadOnlyList<AnimatorState> States => new(states);

    internal List<AnimatorTransition> FromAnyState { get; } = [];

    /// <summary>Adds a state. Without a clip it shows the model as it was built.</summary>
    /// <param name="speedParameter">A float parameter that multiplies the speed; it counts as 1 until it is set.</param>
    public AnimatorGraph State(string name, AnimationClip? clip = null, float speed = 1, string? speedParameter = null)
    {
        if (states.Exists(state => state.Name == name))
            throw new ArgumentException($"The graph has a state '{name}' already.", nameof(name));
        int? parameter = speedParameter is null ? null : Animator.Hash(speedParameter);
        states.Add(new(states.Count, name, clip ?? AnimationClip.Once(0.01f), speed, parameter));
        return this;
    }

    public AnimatorGraph Transition(string from, string to, When when, float fade = DefaultFade) =>
        Transition([from], to, when, fade);

    public AnimatorGraph Transition(string[] from, string to, When when, float fade = DefaultFade)
    {
        foreach (var name in from)
            Named(name).Transitions.Add(new(Named(to), when, fade));
        return this;
    }

    /// <summary>Adds a transition from every other state.</summary>
    public AnimatorGraph FromAny(string to, When when, float fade = DefaultFade)
    {
        FromAnyState.Add(new(Named(to), when, fade));
        return this;
    }

    /// <summary>Adds both transitions between two states that follow a bool parameter.</summary>
    public AnimatorGraph Toggle(string whenFalse, string whenTrue, string parameter, float fade = DefaultFade) =>
        Transition(whenFalse, whenTrue, When.True(parameter), fade)
            .Transition(whenTrue, whenFalse, When.False(parameter), fade);

    internal AnimatorState Named(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        throw new ArgumentException($"The graph has no state '{name}'.", nameof(name));
    }
}

internal sealed record AnimatorState(int Index, string Name, AnimationClip Clip, float Speed, int? SpeedParameter)
{
    public List<AnimatorTransition> Transitions { get; } = [];
}

internal sealed record AnimatorTransition(AnimatorState To, When When, float Fade);
