namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// A quest of the main line, by its block and place, that was split into quests of its own, the pieces: for each of its
/// old steps, the piece that holds it now and its place there.
/// </summary>
/// <param name="PointsElsewhere">
/// By a piece's place, the points that the old quest counts, by the time it reaches the piece's steps, for steps that
/// other pieces hold.
/// </param>
internal sealed record QuestSplit(
    string Block,
    int QuestIdx,
    QuestSplit.Step[] Steps,
    Dictionary<int, int> PointsElsewhere
)
{
    /// <summary>A step of the old quest: the piece that holds it now, its place there, and whether it is the same step.</summary>
    /// <param name="IsSame">False for a step that hid an arrow: the piece's own step comes after it, from its start.</param>
    internal readonly record struct Step(int QuestIdx, int PhaseIdx, bool IsSame = true);

    /// <summary>The places of the pieces in the block, in the order of the old quest's steps.</summary>
    public IEnumerable<int> Pieces => Steps.Select(step => step.QuestIdx).Distinct();
}
