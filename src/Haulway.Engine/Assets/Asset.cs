namespace Haulway.Engine;

/// <summary>Authored data that lives outside any scene: a template, a material, a sound, a catalogue entry.</summary>
public abstract class Asset : Entity
{
    private bool isUnloaded;

    /// <summary>Unless it has one of its own, an asset is named after the last part of the path it was loaded from.</summary>
    public string Name { get; set; } = "";

    public sealed override bool IsGone => isUnloaded;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void MarkUnloaded() => isUnloaded = true;
}
