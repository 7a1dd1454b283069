/*
 * Names the three coordinate axes, with X as the default value.
 */
namespace Zentharo.Engine.Scenes;

public enum Axis
{
    X,
    Y,
    Z,
}
