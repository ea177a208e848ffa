using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Garage;

/// <summary>A choice among a few options, stepped through with two arrows.</summary>
public sealed class Setting : Component
{
    internal Label text = null!;

    /// <summary>Raised whenever the index is set, also to what it was.</summary>
    public event Action<Item>? Changed;

    public Item[] items { get; internal set; } = [];

    /// <summary>A step past either end wraps.</summary>
    public int currentIndex
    {
        get;
        set
        {
            field = Utils.ClampRepeat(value, 0, items.Length - 1);
            UpdateText();
            Changed?.Invoke(currentItem);
        }
    }

    public Item currentItem => items[currentIndex];

    public void Left() => currentIndex--;

    public void Right() => currentIndex++;

    public void UpdateText() => text.Text = currentItem.name;

    protected override void OnStart() => UpdateText();

    public readonly record struct Item(string name, int value);
}
