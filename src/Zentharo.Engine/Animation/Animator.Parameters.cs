using System.Collections.Concurrent;

namespace Zentharo.Engine.Animation;

// Parameters need no declaration, and can be set while the animator is off. Bools and triggers are kept as 0 and 1.
public sealed partial class Animator
{
    private static readonly ConcurrentDictionary<string, int> IdsByName = new();
    private static int lastId;

    private readonly HashSet<int> triggers = [];

    // By id, which counts from 1: an animator reads its parameters in every frame, for every transition it may take.
    private float[] values = [];
    private bool[] isSet = [];

    /// <summary>The id of a parameter name, which no other name shares.</summary>
    public static int Hash(string name) => IdsByName.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public float GetFloat(int id) => (uint)id < (uint)values.Length ? values[id] : 0;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public void SetFloat(int id, float value)
    {
        if ((uint)id >= (uint)values.Length)
        {
            var length = Math.Max(id + 1, Math.Max(lastId + 1, values.Length * 2));
            Array.Resize(ref values, length);
            Array.Resize(ref isSet, length);
        }
        (values[id], isSet[id]) = (value, true);
    }

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public bool GetBool(int id) => GetFloat(id) != 0;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(int id)
    {
        triggers.Add(id);
        SetBool(id, true);
    }

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int id) => SetBool(id, false);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    /// <summary>The parameter's value, or the fallback when it was never set.</summary>
    private float GetFloatOr(int id, float fallback) =>
        (uint)id < (uint)isSet.Length && isSet[id] ? values[id] : fallback;
}
