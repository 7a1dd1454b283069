using System.Globalization;

namespace Zentharo.Benchmarks;

/// <summary>One measurement and, if it has one, the bar that it must not exceed.</summary>
public readonly record struct Figure(string Name, double Value, string Unit, double? AtMost = null)
{
    public bool MissesBar => Value > AtMost;

    public override string ToString()
    {
        var culture = CultureInfo.InvariantCulture;
        var bar = AtMost == null ? "" : string.Create(culture, $"at most {AtMost}: {(MissesBar ? "MISSED" : "ok")}");
        return string.Create(culture, $"{Name, -48}{Value, 12:0.###} {Unit, -8}{bar}").TrimEnd();
    }
}
