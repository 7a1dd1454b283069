namespace Zentharo.Engine.Graphics;

/// <summary>Randomness for looks: the same on every run, and apart from the random source of the rules.</summary>
public static class Noise
{
    /// <summary>A value from -1 to 1 that belongs to a point, to the nearest thousandth of a unit.</summary>
    public static float At(Vector3 point, int seed = 0)
    {
        var cell = Vector3.Round(point * 997f);
        var hash = Mix(Mix(Mix(Mix((uint)seed + 1) + (uint)(int)cell.X) + (uint)(int)cell.Y) + (uint)(int)cell.Z);
        return hash / (float)uint.MaxValue * 2f - 1f;
    }

    private static uint Mix(uint value)
    {
        value = (value ^ value >> 16) * 0x7FEB352D;
        value = (value ^ value >> 15) * 0x846CA68B;
        return value ^ value >> 16;
    }
}
