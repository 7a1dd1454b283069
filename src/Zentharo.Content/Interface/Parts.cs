namespace Zentharo.Content.Interface;

// What the kit hands back where a view needs more than one handle. Each can be placed and sized like a rectangle.

public sealed record Captioned(RectNode RectNode, Label Text) : IHasRect;

public sealed record IconAndText(RectNode RectNode, Image Icon, Label Text) : IHasRect;

/// <param name="Caption">Hidden unless the button was given a key.</param>
public sealed record PriceButton(SoundButton Button, Image Icon, Label Price, Label Caption) : IHasRect
{
    public RectNode RectNode => Button.RectNode;
}
