namespace Zentharo.Testing.Driving;

// What a player can see. Texts come in the order of the scene tree.
public partial class GameDriver
{
    /// <summary>How long a script waits for an element to appear or to become free, in seconds of game time.</summary>
    private const float Patience = 10;

    /// <summary>Every text that is shown, in the interface and in the world.</summary>
    public IReadOnlyList<string> Texts => [.. ShownLabels().Select(label => label.Text)];

    public IReadOnlyList<string> TextsOn(Node node) =>
        [.. node.GetAllInChildren<Label>().Where(IsShown).Select(label => label.Text)];

    public IReadOnlyList<string> TextsOn(Behaviour view) => TextsOn(view.Node);

    /// <summary>The names of the tool models that the hero shows, such as "Axe_02".</summary>
    public IEnumerable<string> ToolsInHand =>
        Hero.Get<C_HeroView>().View.ToolParent.Children.Where(tool => tool.ActiveInHierarchy).Select(tool => tool.Name);

    /// <summary>Whether some shown text contains this.</summary>
    public bool Sees(string text) => ShownLabels().Any(label => label.Text.Contains(text));

    /// <summary>The shown labels whose text leaves its rectangle even at its smallest size.</summary>
    public IReadOnlyList<Label> OverflowingLabels => [.. ShownLabels().Where(label => label.Overflows)];

    /// <summary>The sorting order by which the node is drawn on the screen: a node of a higher one covers it.</summary>
    public static int DrawOrderOf(Node node)
    {
        var canvas = node.GetParentCanvas();
        while (!canvas.OverrideSorting && canvas.Node.Parent?.GetInParents<Canvas>() is { } outer)
            canvas = outer;
        return canvas.SortingOrder;
    }

    /// <summary>The live nodes of a name. "Shop/Close" finds each Close anywhere below a Shop.</summary>
    public IReadOnlyList<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. Scene.Roots.SelectMany(LiveNodes).Where(node => Matches(node, names))];
    }

    /// <summary>The behaviours of a type on live nodes.</summary>
    public IReadOnlyList<T> FindAll<T>()
        where T : Behaviour => Scene.FindAll<T>().FindAll(behaviour => behaviour.Node.ActiveInHierarchy);

    /// <summary>The first live node of a name, waiting for one to appear.</summary>
    public Node Find(string path) => Await(() => FindAll(path).FirstOrDefault(), $"a node named \"{path}\"");

    /// <summary>The first behaviour of a type on a live node (of that name, if given), waiting for one to appear.</summary>
    public T Find<T>(string? path = null)
        where T : Behaviour =>
        Await(
            () => FindAll<T>().FirstOrDefault(found => path == null || Matches(found.Node, path.Split('/'))),
            $"a {typeof(T).Name} {path}".TrimEnd()
        );

    /// <summary>The first shown label with exactly this text, waiting for one to appear.</summary>
    public Label FindText(string text) =>
        Await(() => ShownLabels().FirstOrDefault(label => label.Text == text), $"the text \"{text}\"");

    private static IEnumerable<Label> ShownLabels() => Scene.FindAll<Label>().Where(IsShown);

    private static bool IsShown(Label label) =>
        label is { IsRunning: true, Text.Length: > 0, Alpha: > 0, Node.WorldScale: { X: not 0, Y: not 0 } }
        && label.Node.GetInParents<Canvas>() is { Enabled: true, Root.Enabled: true }
        && CanvasGroup.Over(label.Node).Alpha > 0;

    private static IEnumerable<Node> LiveNodes(Node node) =>
        node.ActiveInHierarchy ? node.Children.SelectMany(LiveNodes).Prepend(node) : [];

    private static bool Matches(Node node, string[] names)
    {
        var index = names.Length - 1;
        if (node.Name != names[index--])
            return false;
        for (var above = node.Parent; above != null && index >= 0; above = above.Parent)
        {
            if (above.Name == names[index])
                index--;
        }

        return index < 0;
    }

    private T Await<T>(Func<T?> find, string awaited)
        where T : class
    {
        T? found = null;
        RunUntil(() => (found = find()) != null, Patience, awaited);
        return found!;
    }
}
