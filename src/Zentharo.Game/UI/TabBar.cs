namespace Zentharo.Game.UI;

/// <summary>A row of buttons of which one is selected. That one is also larger, so colour is not the only sign.</summary>
public sealed class TabBar : Widget
{
    private const float RestingScale = 0.92f;

    public event Action<int>? SelectedChanged;

    public required IReadOnlyList<Button> Tabs { get; init; }
    public required Sprite SelectedFace { get; init; }
    public required Sprite RestingFace { get; init; }

    public int Selected { get; private set; }

    public void Select(int index)
    {
        if (index == Selected)
            return;
        Selected = index;
        Refresh();
        SelectedChanged?.Invoke(index);
    }

    protected override void OnCreate()
    {
        foreach (var (index, tab) in Tabs.Index())
            tab.Clicked += () => Select(index);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var (index, tab) in Tabs.Index())
        {
            tab.Node.Get<Image>()!.Sprite = index == Selected ? SelectedFace : RestingFace;
            tab.Node.LocalScale = new Vector3(index == Selected ? 1 : RestingScale);
        }
    }
}
