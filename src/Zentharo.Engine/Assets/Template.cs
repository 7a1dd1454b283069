using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Assets;

/// <summary>A named factory of a node tree. The factory returns the tree detached and fully wired.</summary>
public class Template
{
    private static int lastId;

    private readonly Func<Node> build;
    private readonly Lazy<Node> prototype;
    private readonly Type? rootType;
    private readonly Dictionary<Type, Template?> typedViews;

    public Template(string name, Func<Node> build)
        : this(name, build, null) { }

    private protected Template(string name, Func<Node> build, Type? rootType)
    {
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        this.build = build;
        this.rootType = rootType;
        prototype = new(BuildNode);
        typedViews = [];
    }

    private protected Template(Template source) =>
        (Id, Name, build, rootType, prototype, typedViews) = (
            source.Id,
            source.Name,
            source.build,
            source.rootType,
            source.prototype,
            source.typedViews
        );

    /// <summary>Unique to the factory: <see cref="As{T}"/> keeps it.</summary>
    public int Id { get; }

    public string Name { get; }

    /// <summary>One shared copy that never comes to life, for reading authored values.</summary>
    public Node PrototypeNode => prototype.Value;

    /// <summary>A new, detached copy, named like the template.</summary>
    public Node BuildNode()
    {
        var node = build();
        node.Name = Name;
        return node;
    }

    /// <summary>A new copy under <paramref name="parent"/>, or at the top of the scene, with its authored local values.</summary>
    public Node SpawnNode(Node? parent = null)
    {
        var node = BuildNode();
        node.SetParent(parent);
        return node;
    }

    /// <summary>The same template seen through another behaviour of its root; null when the root has none.</summary>
    public Template<T>? As<T>()
        where T : class => (Template<T>?)ViewAs(typeof(Template<T>));

    public override string ToString() => Name;

    /// <summary>This template as <paramref name="templateType"/>, some <see cref="Template{T}"/>, or null.</summary>
    internal Template? ViewAs(Type templateType)
    {
        if (templateType.IsInstanceOfType(this))
            return this;
        if (!templateType.IsSubclassOf(typeof(Template)))
            return null;
        if (!typedViews.TryGetValue(templateType, out var view))
            typedViews[templateType] = view = RootCarries(templateType.GenericTypeArguments[0])
                ? (Template?)Activator.CreateInstance(templateType, this)
                : null;
        return view;
    }

    private bool RootCarries(Type type) =>
        type.IsAssignableFrom(rootType) || PrototypeNode.Behaviours.Any(type.IsInstanceOfType);
}

/// <summary>A template whose root carries a behaviour of type <typeparamref name="T"/>.</summary>
public sealed class Template<T> : Template
    where T : class
{
    /// <param name="build">Builds the tree and returns the behaviour on its root.</param>
    public Template(string name, Func<T> build)
        : base(name, () => ((Behaviour)(object)build()).Node, typeof(T)) { }

    /// <summary>A typed view of <paramref name="source"/>, unchecked; <see cref="Template.As{T}"/> checks.</summary>
    public Template(Template source)
        : base(source) { }

    /// <inheritdoc cref="Template.PrototypeNode"/>
    public T Prototype => BehaviourOn(PrototypeNode);

    /// <inheritdoc cref="Template.BuildNode"/>
    public T Build() => BehaviourOn(BuildNode());

    /// <inheritdoc cref="Template.SpawnNode"/>
    public T Spawn(Node? parent = null) => BehaviourOn(SpawnNode(parent));

    private T BehaviourOn(Node root) =>
        root.Get<T>() ?? throw new InvalidOperationException($"The root of '{Name}' has no {typeof(T).Name}.");
}
