/*
 * Toggles two sets of nodes, one for the locked look and one for the unlocked. Unlock either swaps
 * them at once or first plays GrowPieces, and in both cases ends in Finish, which calls the base
 * Unlock. So the materials and the completion callback wait until the growth is over.
 */
namespace Zentharo.Game.Views.Lockables;

/// <summary>Swaps its locked look for its unlocked one, whose pieces can grow one after another.</summary>
public class ChangeableViewLockableObjectView : LockableObjectView
{
    public required IReadOnlyList<Node> ObjectsWhenActive { get; init; }
    public required IReadOnlyList<Node> ObjectsWhenInactive { get; init; }

    protected virtual DefaultAnimationSettings AnimationSettings =>
        Settings.LockableObjectsAnimationsSettings.DefaultAnimationSettings;

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        ShowLook(isUnlocked: !IsLocked);
    }

    public override void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        if (isAnimated && Lockable.Get<C_LockableObjectTypeConfig>().TypeConfig.IsUnlockWithAnimation)
            GrowPieces(AnimationSettings).AppendCallback(Finish);
        else
            Finish();

        void Finish()
        {
            ShowLook(isUnlocked: true);
            base.Unlock(isAnimated, isUseDelay, onUnlockComplete);
        }
    }

    private Sequence GrowPieces(DefaultAnimationSettings settings)
    {
        // Must come before the loop, since ShowLook resets the scales that the loop then sets to
        // StartScale.
        ShowLook(isUnlocked: true);
        var growth = new Sequence().SetLink(Node);
        foreach (var piece in ObjectsWhenActive)
        {
            piece.LocalScale = settings.StartScale;
            // Steps are appended, not joined: two pieces with three steps each give six tweens in
            // a row, while the second piece waits at StartScale.
            foreach (var step in settings.Steps)
                growth.Append(piece.TweenScale(step.Scale, step.Duration));
            growth.AppendCallback(() => piece.LocalScale = settings.EndScale);
        }
        return growth;
    }

    private void ShowLook(bool isUnlocked)
    {
        ObjectsWhenInactive.SetActive(!isUnlocked);
        ObjectsWhenActive.SetActive(isUnlocked);
        // Also undoes the scales that GrowPieces leaves, so EndScale lasts only until Finish.
        foreach (var piece in ObjectsWhenActive)
            piece.LocalScale = Vector3.One;
    }
}
