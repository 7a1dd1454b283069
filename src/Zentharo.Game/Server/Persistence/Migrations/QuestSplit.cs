namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// A quest of the main line, by its block and place, that was split into quests of its own, the pieces: for each of its
/// old steps, the piece that holds it now and its place there.
/// </summary>
/// <param name="PointsElsewhere">
/// By a piece's place, the points that the old quest counts, by the time it reaches the piece's steps, for steps that
/// other pieces hold.
/// </param>
/// <param name="Done">
/// Where a done quest stands, when that is not where its last step went: a last step that a piece no longer holds.
/// </param>
internal sealed record QuestSplit(
    string Block,
    int QuestIdx,
    QuestSplit.Step[] Steps,
    Dictionary<int, int> PointsElsewhere,
    QuestSplit.Step? Done = null
)
{
    /// <summary>A step of the old quest: the piece that holds it now, its place there, and whether it is the same step.</summary>
    /// <param name="IsSame">
    /// False for a step that does not carry over, such as one that hid an arrow or one that the piece no longer has: the
    /// quest starts again at the piece's step, with nothing counted.
    /// </param>
    internal readonly record struct Step(int QuestIdx, int PhaseIdx, bool IsSame = true);

    /// <summary>The places of the pieces in the block, in the order of the old quest's steps.</summary>
    public IEnumerable<int> Pieces => Steps.Select(step => step.QuestIdx).Distinct();

    /// <summary>Where a quest that was done, completed or collected, goes on.</summary>
    public Step DoneStep => Done ?? Steps[^1];
}
