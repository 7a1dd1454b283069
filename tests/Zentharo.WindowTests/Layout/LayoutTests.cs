using System.Reflection;
using Zentharo.Testing;

namespace Zentharo.WindowTests.Layout;

/// <summary>Every window that opens without data, and the HUD under it, at the shapes of screen that players hold.</summary>
public sealed class LayoutTests
{
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    public void Every_window_and_the_hud_keep_their_texts_inside_their_boxes_and_on_the_screen(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        List<string> faults = [];

        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.Select(locale);
            Look("hud", () => { });
            foreach (var type in Windows.WindowsFactory.WindowTypes.Where(OpensWithoutData).OrderBy(type => type.Name))
                Look(type.Name, () => Open(type));

            void Look(string name, Action open)
            {
                open();
                game.Run(1);
                if (width == Screen.DefaultWidth)
                    game.Screenshot($"layout-{name}-{locale.Code}");
                faults.AddRange(Faults().Select(fault => $"{name} ({locale.Code}, {width}x{height}): {fault}"));
                Windows.RemoveAllWindows(instant: true);
                game.Step(2);
            }
        }

        Assert.Empty(faults);

        IEnumerable<string> Faults()
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            foreach (var label in game.OverflowingLabels)
                yield return $"\"{label.Text}\" overflows {label.RectNode.Name}";
            foreach (var label in game.FindAll<Label>().Where(IsOffScreen))
                yield return $"\"{label.Text}\" leaves the screen at {label.RectNode.ScreenRect}";

            bool IsOffScreen(Label label) =>
                label.Text.Length > 0
                && label.Alpha > 0
                && label.Node.GetInParents<ScrollView>() == null
                && label.Node.GetInParents<Canvas>()
                    is { Enabled: true, Root: { Enabled: true, Space: CanvasSpace.Screen } }
                && CanvasGroup.Over(label.Node).Alpha > 0
                && !Contains(screen, label.RectNode.ScreenRect);
        }
    }

    private static bool OpensWithoutData(Type type) => typeof(IWindow).IsAssignableFrom(type) && !type.IsAbstract;

    private static void Open(Type type) =>
        typeof(WindowsManager)
            .GetMethods()
            .Single(method => method.Name == nameof(WindowsManager.Open) && method.GetGenericArguments().Length == 1)
            .MakeGenericMethod(type)
            .Invoke(Windows, []);

    // A pixel of rounding is no fault.
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.X + inner.Width <= outer.X + outer.Width + 1
        && inner.Y + inner.Height <= outer.Y + outer.Height + 1;
}
