using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Gives the label on its object its text.</summary>
public sealed class LocalizedText : Component
{
    public required string key { get; init; }

    protected override void OnEnable() => Object.Require<Label>().Text = key;
}
