namespace Zentharo.Game.Views;

/// <summary>The token of an item that flies through the world.</summary>
public sealed class ResourceObjectView : MonoPoolableObject;
