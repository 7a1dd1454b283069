namespace Zentharo.Game.Views;

public static class GrowingAnimation
{
    /// <summary>Springs out of the ground from the node's present scale: it widens while its height bounces.</summary>
    public static Sequence TweenGrowth(this Node node, GrowingAnimationSettings growing)
    {
        var sequence = new Sequence();
        foreach (var height in growing.ScaleYSequence)
            sequence.Append(node.TweenScale(Axis.Y, height, growing.ScaleYSequenceStepDuration));
        return sequence
            .Insert(0, node.TweenScale(Axis.X, growing.ScaleFirstValue, growing.ScaleFirstDuration))
            .Insert(0, node.TweenScale(Axis.Z, growing.ScaleFirstValue, growing.ScaleFirstDuration))
            .SetLink(node);
    }
}
