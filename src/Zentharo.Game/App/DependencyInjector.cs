using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zentharo.Game.App;

/// <summary>Calls constructors and inject methods with the services of one <see cref="DiContext"/>.</summary>
internal sealed class DependencyInjector(DiContext container)
{
    private const int SuspiciousObjectCount = 1000;
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, MethodInfo[]> MethodsByType = [];

    private readonly HashSet<object> injected = new(ReferenceEqualityComparer.Instance);

    public void Inject(object target)
    {
        if (injected.Contains(target))
            return;
        if (injected.Count > SuspiciousObjectCount)
            Log.Warning("injection limit, consider use pooling or check for possible memory leakage");

        // Recorded first, so that two objects may inject each other.
        injected.Add(target);
        foreach (var method in InjectMethodsOf(target.GetType()))
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(method), null);
    }

    public object Construct(Type type) =>
        type.GetConstructors() switch
        {
            [] => RuntimeHelpers.GetUninitializedObject(type),
            [var only] => only.Invoke(BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(only), null),
            _ => throw new InvalidOperationException("trying to bind multiple constructor object. can't choose."),
        };

    /// <summary>
    /// Those of the base classes come first; a virtual method counts once, however often it is marked. A base class's
    /// private ones are called too: they set up what that class keeps to itself, which would otherwise stay empty.
    /// </summary>
    private static MethodInfo[] InjectMethodsOf(Type? type)
    {
        if (type is null)
            return [];
        if (MethodsByType.TryGetValue(type, out var methods))
            return methods;

        var declared = type.GetMethods(DeclaredMethods).Where(method => method.IsDefined(typeof(InjectAttribute)));
        return MethodsByType[type] = [
            .. InjectMethodsOf(type.BaseType).Concat(declared).DistinctBy(method => method.GetBaseDefinition()),
        ];
    }

    private object?[] ArgumentsFor(MethodBase method) =>
        Array.ConvertAll(method.GetParameters(), parameter => Resolve(parameter.ParameterType));

    private object? Resolve(Type type)
    {
        var service = container.Find(type) ?? ImplementersAsList(type);
        if (service is null)
            Log.Warning($"cant resolve by type {type.Name}");
        return service;
    }

    private IList? ImplementersAsList(Type listType)
    {
        if (!listType.IsGenericType || listType.GetGenericTypeDefinition() != typeof(List<>))
            return null;

        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var implementer in container.GetList(listType.GenericTypeArguments[0]))
            list.Add(implementer);
        return list;
    }
}
