namespace Haulway.WorldMap;

/// <summary>A saved record that is written as zeros when it is absent, and can tell that it was.</summary>
public interface IDefaultEquatable
{
    bool IsEqualToDefault { get; }
}
