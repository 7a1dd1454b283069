using System.Runtime.CompilerServices;

namespace Zentharo.Engine.Entities;

/// <summary>
/// A world's pages, by component type and page number. It lies inside the world object, so that reading a component
/// takes three hops: world, page list, page.
/// </summary>
[InlineArray(ComponentType.Limit)]
internal struct PageTable
{
    private Page[] first;
}
