namespace NightLatch.Engine.UI;

/// <summary>One entry of a drop-down; renaming it in place shows at the next list opening or caption refresh.</summary>
public sealed class DropdownOption(string text, Sprite? image = null)
{
    public string Text { get; set; } = text;
    public Sprite? Image { get; set; } = image;

    public override string ToString() => Text;
}
