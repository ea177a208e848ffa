using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>A single authored value as an asset.</summary>
public class Variable<T>(T value) : Asset
{
    public T value { get; } = value;
}
