namespace Zentharo.Game.UI.Animations;

/// <summary>Shows and hides a node by scale. Each call first finishes whatever still plays on the node.</summary>
public static class Pops
{
    extension(StandardAnimationManager animations)
    {
        public void PopIn(Node node)
        {
            animations.TryForceStop(node);
            if (node.ActiveSelf)
                return;

            node.SetActive(true);
            animations.PlayStandardAnimationByType(
                StandardAnimationType.DefaultScaleIn,
                node,
                isCompleteWhenForceStop: true
            );
        }

        /// <param name="onHidden">Runs at once when the node is hidden already.</param>
        public void PopOut(Node node, Action? onHidden = null)
        {
            animations.TryForceStop(node);
            if (node.ActiveSelf)
                animations.PlayStandardAnimationByType(
                    StandardAnimationType.DefaultScaleOut,
                    node,
                    onComplete: Deactivate,
                    isCompleteWhenForceStop: true
                );
            else
                onHidden?.Invoke();

            void Deactivate(Node hidden)
            {
                hidden.SetActive(false);
                onHidden?.Invoke();
            }
        }

        public void HideAtOnce(Node node)
        {
            animations.TryForceStop(node);
            node.SetActive(false);
        }
    }
}
