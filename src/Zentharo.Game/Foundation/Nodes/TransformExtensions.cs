/*
 * Adds shorthand to Node for visiting children, building a path for display or lookup, and
 * changing part of a transform. The walks rest on EnumerateChildren, which reads the live child
 * list, whereas the GetChildren methods return arrays of direct children only. The coordinate
 * setters read the current vector, replace one component and assign the whole vector back, in
 * world space or relative to the parent as their names say.
 */
using System.Text;

namespace Zentharo.Game.Foundation.Nodes;

/// <summary>Walks a node's children, names it by its path, and sets single coordinates.</summary>
public static class TransformExtensions
{
    extension(Node node)
    {
        /// <summary>Lazy, and depth first when recursive; children added on the way are visited too.</summary>
        public IEnumerable<Node> EnumerateChildren(bool recursive = false)
        {
            // The count and index are read afresh on each pass. If the visitor detaches child 0,
            // the former child 1 moves to index 0 while i goes on to 1, so it is skipped.
            for (var i = 0; i < node.Children.Count; i++)
            {
                var child = node.Children[i];
                yield return child;
                if (!recursive)
                    continue;
                // Runs only after the caller has handled the child itself, so children it gave
                // that child are included.
                foreach (var descendant in child.EnumerateChildren(recursive))
                    yield return descendant;
            }
        }

        // Walks the live list; to detach or destroy children, loop over GetChildren instead.
        public void ForEachChild(Action<Node> visit, bool recursive = false)
        {
            foreach (var child in node.EnumerateChildren(recursive))
                visit(child);
        }

        /// <summary>A copy, so the children can be moved or destroyed while it is walked.</summary>
        public Node[] GetChildren() => [.. node.Children];

        // OfType drops the nulls of children without a T, so indexes need not match those of
        // Children.
        public T[] GetChildren<T>()
            where T : class => [.. node.Children.Select(child => child.Get<T>()).OfType<T>()];

        public string GetHierarchyPath() => node.AppendHierarchyPath(new()).ToString();

        // Recurses to the root before appending, so names run from the top down: C under B under A
        // in scene S gives S/A/B/C. The scene name is added at the root only. Text already in the
        // builder is kept in front.
        public StringBuilder AppendHierarchyPath(StringBuilder path)
        {
            if (node.Parent is { } parent)
                parent.AppendHierarchyPath(path).Append('/');
            else if (node.IsInScene && Scene.Name != "")
                path.Append(Scene.Name).Append('/');
            return path.Append(node.Name);
        }

        public void SetLocalPosition(float x, float y, float z) => node.LocalPosition = new(x, y, z);

        // A coordinate left null keeps its present value.
        public void SetWorldPosition(float? x = null, float? y = null, float? z = null) =>
            node.Position = new(x ?? node.Position.X, y ?? node.Position.Y, z ?? node.Position.Z);

        public void SetWorldX(float x) => node.Position = node.Position with { X = x };

        public void SetWorldY(float y) => node.Position = node.Position with { Y = y };

        public void SetWorldZ(float z) => node.Position = node.Position with { Z = z };

        public void SetLocalX(float x) => node.LocalPosition = node.LocalPosition with { X = x };

        public void SetLocalY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };

        public void SetLocalZ(float z) => node.LocalPosition = node.LocalPosition with { Z = z };

        // The other two angles are written back as LocalEulerAngles reports them.
        public void SetLocalRotationX(float degrees) =>
            node.LocalEulerAngles = node.LocalEulerAngles with { X = degrees };

        public void SetLocalRotationY(float degrees) =>
            node.LocalEulerAngles = node.LocalEulerAngles with { Y = degrees };

        public void SetLocalRotationZ(float degrees) =>
            node.LocalEulerAngles = node.LocalEulerAngles with { Z = degrees };

        public void SetLocalRotation(float x, float y, float z) => node.LocalEulerAngles = new(x, y, z);

        public void SetLocalRotation(Vector3 degrees) => node.LocalEulerAngles = degrees;

        public void SetLocalScale(float value) => node.LocalScale = new(value);

        public void SetLocalScale(float x, float y, float z) => node.LocalScale = new(x, y, z);
    }
}
