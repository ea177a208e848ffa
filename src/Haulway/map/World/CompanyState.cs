using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>What is saved of one company.</summary>
public abstract class CompanyState(int id)
{
    [Saved] private int _id = id;

    /// <summary>The company's index on the map.</summary>
    public int id => _id;
}
