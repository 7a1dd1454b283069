namespace Zentharo.Game.UI.InteractionButtons;

/// <summary>The button that pops up over a console while the hero stands at it.</summary>
public sealed class InteractionButtonUIController : WorldUIController
{
    private string captionKey = "";

    public event Action? OnInteraction;

    /// <summary>Pops in and out. It is not the button itself, which has a scale of its own while pressed.</summary>
    public required Node AnimationObject { get; init; }
    public required SoundButton InteractionButton { get; init; }
    public required Label InteractionButtonText { get; init; }

    private static LocalizationManager Localization => ManagerFactory.GetManager<LocalizationManager>();

    /// <param name="textKey">Of the "UI" table; the caption follows the language.</param>
    public void SetData(string textKey)
    {
        RegisterRaycaster();
        captionKey = textKey;
        Localization.LocalChanged += SetButtonText;
        SetButtonText();
    }

    public void Show() => Animations.PopIn(AnimationObject);

    public void Hide() => Animations.PopOut(AnimationObject);

    public override void Reset()
    {
        base.Reset();
        Localization.LocalChanged -= SetButtonText;
        Animations.HideAtOnce(AnimationObject);
    }

    protected override void OnCreate() => InteractionButton.Clicked += () => OnInteraction?.Invoke();

    private void SetButtonText() => InteractionButtonText.Text = Localization.GetUIText(captionKey);
}
