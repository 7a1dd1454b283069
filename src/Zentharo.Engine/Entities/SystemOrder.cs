using System.Reflection;

namespace Zentharo.Engine.Entities;

/// <summary>Runs the system after every system of this type in its group, if there is any.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class UpdateAfterAttribute(Type system) : Attribute
{
    public Type System => system;
}

/// <summary>Runs the system before every system of this type in its group, if there is any.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class UpdateBeforeAttribute(Type system) : Attribute
{
    public Type System => system;
}

/// <summary>The group for a system that is added to its world and not to a group.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UpdateInGroupAttribute(Type group) : Attribute
{
    public Type Group => group;
}

internal static class SystemOrder
{
    /// <summary>Always takes the earliest added system that no longer waits for another.</summary>
    public static EntitySystem[] Sort(IEnumerable<EntitySystem> systems)
    {
        var waiting = systems.Select(system => new Member(system)).ToList();
        var sorted = new EntitySystem[waiting.Count];
        for (var i = 0; i < sorted.Length; i++)
        {
            var next = waiting.Find(member => !waiting.Exists(member.MustFollow));
            if (next == null)
            {
                var names = waiting.Select(member => member.System.GetType().Name);
                Log.Error($"The update order has a cycle among: {string.Join(", ", names)}");
                next = waiting[0];
            }
            sorted[i] = next.System;
            waiting.Remove(next);
        }
        return sorted;
    }

    private sealed class Member(EntitySystem system)
    {
        private readonly Type[] after =
        [
            .. system.GetType().GetCustomAttributes<UpdateAfterAttribute>().Select(rule => rule.System),
        ];

        private readonly Type[] before =
        [
            .. system.GetType().GetCustomAttributes<UpdateBeforeAttribute>().Select(rule => rule.System),
        ];

        public EntitySystem System => system;

        public bool MustFollow(Member other) =>
            other != this && (after.Contains(other.System.GetType()) || other.before.Contains(system.GetType()));
    }
}
