namespace Zentharo.Game.World;

/// <summary>A raid level, by its planet, its index there and its index over all planets.</summary>
public sealed record RaidLevelLocator(string Planet, int Idx, int GlobalIdx)
{
    public RaidLevelLocator()
        : this("", 0, -1) { }

    public override string ToString() => $"{Planet}/{Idx}/{GlobalIdx}";
}
