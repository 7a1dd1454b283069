namespace Zentharo.Game.Config;

/// <summary>Marks a record that remote configuration may change in place.</summary>
public interface IFillableConfig;

public interface IABTestingFillableConfig : IFillableConfig
{
    /// <summary>The test group that the record came from.</summary>
    string GroupName { get; }
}
