using Haulway.WorldMap;

namespace FourthAnniversary;

/// <summary>Where one present is hidden, and the way to it.</summary>
public sealed class Location(Company startCompany, HiddenCompany hiddenCompany, Road hiddenRoad)
{
    public Company startCompany { get; } = startCompany;

    public HiddenCompany hiddenCompany { get; } = hiddenCompany;

    public Road hiddenRoad { get; } = hiddenRoad;

    public bool isCompleted { get; set; }
}
